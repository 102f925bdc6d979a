using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a quests record: the quest source id's GUID text.</summary>
public sealed class QuestSourceIdModel : ModelBase
{
    private string? _sourceId;

    public string? SourceId
    {
        get => _sourceId;
        set => WriteSaved(ref _sourceId, value);
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("SourceId");
        writer.Value(_sourceId);
    }
}
