namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// Which state requests a quest accepts. Nothing ever returns to None; a quest runs from None, completes while
/// running once its amount is reached, is rewarded once completed, and fails unless it already failed. Forcing
/// accepts any of these from any state, also re-entering the current one.
/// </summary>
public static class QuestStateTransitions
{
    public static bool Accepts(QuestState current, QuestState requested, bool force, int amount, int requiredAmount) => requested switch
    {
        QuestState.Running => force || current == QuestState.None,
        QuestState.Completed => force || (current == QuestState.Running && amount >= requiredAmount),
        QuestState.Rewarded => force || current == QuestState.Completed,
        QuestState.Failed => force || current != QuestState.Failed,
        _ => false,
    };
}
