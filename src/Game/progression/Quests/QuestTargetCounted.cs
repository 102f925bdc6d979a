namespace Brindlewick.Saltmere.Quests;

/// <summary>A quest counted a report: <see cref="Amount"/> is what it added.</summary>
public sealed class QuestTargetCounted(IQuest quest, int amount)
{
    public IQuest Quest { get; } = quest;

    public int Amount { get; } = amount;
}
