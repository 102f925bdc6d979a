namespace Brindlewick.Saltmere.Quests;

/// <summary>Where a quest stands; saved as its integer value.</summary>
public enum QuestState
{
    None = 0,
    Running = 1,
    Completed = 2,
    Rewarded = 3,
    Failed = 4,
}
