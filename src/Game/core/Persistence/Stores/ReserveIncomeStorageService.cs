using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The reserve income file: a single record.</summary>
public sealed class ReserveIncomeStorageService : CompoundModelStorageService
{
    public ReserveIncomeStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.ReservesIncomeStorageFilePath, serializer)
    {
    }

    /// <summary>The file's first record, else a new empty one.</summary>
    public CompoundModel GetOrCreate()
    {
        var all = GetAll();
        if (all.Count > 0) return all[0];
        var model = new CompoundModel();
        Add(model);
        return model;
    }
}
