using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The reserves file: one record per reserve kind, keyed by the kind's GUID text.</summary>
public sealed class ReserveKindsStorageService : KeyLookupCompoundModelStorageService<ReserveKindModel, string>
{
    // A full map's reserves text is about 3,300 characters, and its amounts grow longer with play.
    public const int TextCapacity = 8192;

    public ReserveKindsStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.ReservesStorageFilePath, serializer, TextCapacity)
    {
    }

    /// <summary>Appends a record holding the kind's key and then its amount.</summary>
    public CompoundModel Add(string reserveKindGuid, int initialAmount)
    {
        var model = new CompoundModel();
        model.Add<ReserveKindModel>().StringId = reserveKindGuid;
        model.Add<ReserveAmountModel>().Amount = initialAmount;
        Add(model);
        return model;
    }

    public new IReadOnlyList<CompoundModel> GetAll() => base.GetAll();
}
