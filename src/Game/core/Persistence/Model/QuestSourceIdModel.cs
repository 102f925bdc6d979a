namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a quests record: the quest source id's GUID text.</summary>
public sealed class QuestSourceIdModel : ModelBase
{
    public string? SourceId { get; set; }
}
