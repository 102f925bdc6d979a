using System.Diagnostics.CodeAnalysis;
using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The buildings file: one record per building, keyed by its tile id's GUID text.</summary>
public sealed class BuildingsStorageService : CompoundModelStorageService
{
    public BuildingsStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.BuildingsStorageFilePath, serializer)
    {
    }

    /// <summary>The building's record; <paramref name="isCreated"/> tells whether it was created by this call.</summary>
    public CompoundModel GetOrCreate(string tileId, out bool isCreated) =>
        FindOrAdd<TileIdModel, string>(tileId, Matches, static (model, tileId) => model.TileId = tileId, out isCreated);

    public bool TryGet(string tileId, [NotNullWhen(true)] out CompoundModel? model)
    {
        model = FindFirst<TileIdModel, string>(tileId, Matches);
        return model is not null;
    }

    public int GetModelsCount() => GetAll().Count;

    public bool HasModelWith<T>() where T : ModelBase => GetAll().Any(model => model.Has<T>());

    private static bool Matches(TileIdModel model, string tileId) => model.TileId is not null && model.TileId == tileId;
}
