using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The quests file: one record per quest source.</summary>
public sealed class QuestsStorageService : CompoundModelStorageService
{
    // A full map's quests text is about 1,000 characters, and grows with the quest sources met.
    public const int TextCapacity = 4096;

    public QuestsStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.QuestsStorageFilePath, serializer, TextCapacity)
    {
    }

    public CompoundModel GetOrCreate(QuestSourceIdModel sourceId) =>
        FindOrAdd<QuestSourceIdModel, string?>(
            sourceId.SourceId,
            static (model, id) => model.SourceId is not null && model.SourceId == id,
            static (model, id) => model.SourceId = id,
            out _);
}
