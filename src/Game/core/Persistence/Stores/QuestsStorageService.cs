using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The quests file: one record per quest source.</summary>
public sealed class QuestsStorageService : CompoundModelStorageService
{
    public QuestsStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.QuestsStorageFilePath, serializer)
    {
    }

    public CompoundModel GetOrCreate(QuestSourceIdModel sourceId) =>
        FindOrAdd<QuestSourceIdModel, string?>(
            sourceId.SourceId,
            static (model, id) => model.SourceId is not null && model.SourceId == id,
            static (model, id) => model.SourceId = id,
            out _);
}
