namespace Brindlewick.Saltmere.Quests;

/// <summary>A quest's state has just changed; read the new state from the quest.</summary>
public sealed class QuestStateChanged(IQuest quest)
{
    public IQuest Quest { get; } = quest;
}
