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
        FindOrAdd<QuestSourceIdModel>(
            model => model.SourceId is not null && model.SourceId == sourceId.SourceId,
            model => model.SourceId = sourceId.SourceId,
            out _);
}
