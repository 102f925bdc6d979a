using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Id of a quest source (the main chain or one order board); keys the quest records.</summary>
public sealed class QuestSourceId : ScriptableId
{
    public QuestSourceId() { }

    public QuestSourceId(string name, string stringValue) : base(name, stringValue) { }
}
