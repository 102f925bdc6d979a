using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The conversion points file: one record per conversion point, keyed by its id's GUID text.</summary>
public sealed class ConversionPointsStorageService : KeyLookupCompoundModelStorageService<ConversionPointIdModel, string>
{
    public ConversionPointsStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.ConversionPointsStorageFilePath, serializer)
    {
    }

    /// <summary>Whether the point's unlock was already reported to analytics.</summary>
    public bool HasUnlockTrackingMark(ConversionPointId id)
    {
        var text = id.ToString();
        return GetAll().Any(model =>
            model.Any<ConversionPointIdModel>(key => key.StringId == text) && model.Has<ConversionPointUnlockTrackingMarkModel>());
    }

    public void AddUnlockTrackingMark(ConversionPointId id) =>
        GetOrAdd(id.ToString()).GetOrAdd<ConversionPointUnlockTrackingMarkModel>();
}
