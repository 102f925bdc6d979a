/*
 * Runs one table of quest state requests through QuestStateTransitions.Accepts, with the required
 * amount fixed at 5. Each row gives the current state, the requested state, the force flag, the
 * amount counted so far and the expected answer.
 */
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Progression;

public sealed class QuestStateTransitionsTests
{
    /// <summary>
    /// Without force, Running to Completed needs the amount to reach 5, so 5 passes and 4 does not.
    /// Force lifts both limits, as Failed to Completed at 0 shows, but None and the undefined value
    /// 7 stay refused from Running.
    /// </summary>
    [Theory]
    [InlineData(QuestState.None, QuestState.Running, false, 0, true)]
    [InlineData(QuestState.Running, QuestState.Running, false, 0, false)]
    [InlineData(QuestState.Rewarded, QuestState.Running, true, 0, true)]
    [InlineData(QuestState.Running, QuestState.Completed, false, 5, true)]
    [InlineData(QuestState.Running, QuestState.Completed, false, 4, false)]
    [InlineData(QuestState.None, QuestState.Completed, false, 9, false)]
    [InlineData(QuestState.Failed, QuestState.Completed, false, 9, false)]
    [InlineData(QuestState.Failed, QuestState.Completed, true, 0, true)]
    [InlineData(QuestState.Completed, QuestState.Rewarded, false, 0, true)]
    [InlineData(QuestState.Running, QuestState.Rewarded, false, 9, false)]
    [InlineData(QuestState.Rewarded, QuestState.Failed, false, 0, true)]
    [InlineData(QuestState.Failed, QuestState.Failed, false, 0, false)]
    [InlineData(QuestState.Failed, QuestState.Failed, true, 0, true)]
    [InlineData(QuestState.Running, QuestState.None, true, 0, false)]
    [InlineData(QuestState.Running, (QuestState)7, true, 0, false)]
    public void A_request_is_accepted_only_along_the_designed_transitions(
        QuestState current, QuestState requested, bool force, int amount, bool accepted) =>
        Assert.Equal(accepted, QuestStateTransitions.Accepts(current, requested, force, amount, requiredAmount: 5));
}
