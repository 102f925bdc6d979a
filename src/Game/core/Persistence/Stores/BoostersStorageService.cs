using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The boosters file: one record per booster type, keyed by the type's integer value.</summary>
public sealed class BoostersStorageService : CompoundModelStorageService
{
    public BoostersStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.BoostersStorageFilePath, serializer)
    {
    }

    public CompoundModel GetOrCreate(int boosterType) =>
        FindOrAdd<BoosterTypeModel>(model => model.BoosterType == boosterType, model => model.BoosterType = boosterType, out _);
}
