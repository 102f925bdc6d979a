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
        FindOrAdd<BoosterTypeModel, int>(boosterType, static (model, type) => model.BoosterType == type, static (model, type) => model.BoosterType = type, out _);
}
