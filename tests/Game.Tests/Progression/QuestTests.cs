/*
 * Drives real Quest objects through a ProgressionRig: the tests publish QuestTargetCompleted
 * reports on its broker, then read the quest's Amount and State, the events recorded and the
 * reserves added. A quest starts in None and has to be set to Running before a report can complete
 * it. Automatic quests go on from Completed to Rewarded by themselves, while the others wait for a
 * claim. The rig is built anew for each test, as xUnit creates one instance per test, and is
 * disposed after it.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>Quests counting reports through the broker, walking their states, and paying their rewards.</summary>
public sealed class QuestTests : IDisposable
{
    private static readonly ReserveKind Wood = new("Wood", "0b0e7a5e-3333-4a8e-9c1d-000000000001");
    private static readonly QuestSourceId MainChain = new("MainChain", "0b0e7a5e-3333-4a8e-9c1d-000000000002");

    private readonly ProgressionRig _rig = new();
    private readonly Transform _rewardAnchor = new GameObject("RewardAnchor").Transform;

    /// <summary>
    /// Builds a quest that chops Wood, by default 3 times for 25 coins. It is left in None, so each
    /// test sets Running itself where it needs it.
    /// </summary>
    private Quest NewQuest(string name, int required = 3, bool automatic = false, int coins = 25) =>
        _rig.Spawn<Quest>(name,
            q => q.Setup(new QuestData(ChopQuestTargetData.Create(Wood), required, new ReserveQuestRewardData(ProgressionRig.Coins, coins)), automatic),
            _rewardAnchor, MainChain);

    /// <summary>
    /// Publishes a chop report as the game would; without a kind it reports Wood, which matches the
    /// quests from NewQuest.
    /// </summary>
    private void ReportChop(int amount, ReserveKind? kind = null) =>
        _rig.Broker.Publish(new QuestTargetCompleted(ChopQuestTargetData.Create(kind ?? Wood), amount));

    [Fact]
    public void One_report_completes_every_running_quest_whose_target_equals_it()
    {
        var first = NewQuest("First");
        var second = NewQuest("Second");
        first.TrySetState(QuestState.Running, false);
        second.TrySetState(QuestState.Running, false);
        // Recording starts before the report, so both counted events are caught, and they arrive
        // in the order in which the quests were created.
        var counted = _rig.Record<QuestTargetCounted>();

        ReportChop(3);

        Assert.Equal((QuestState.Completed, QuestState.Completed), (first.State, second.State));
        Assert.Equal([first, second], counted.Select(c => c.Quest));
    }

    [Fact]
    public void The_object_is_named_after_its_state_and_a_claim_before_completion_is_refused()
    {
        var quest = NewQuest("N");

        quest.TrySetState(QuestState.Running, false);
        Assert.Equal("N_Running", quest.GameObject.Name);
        // Running to Rewarded skips Completed, so the claim is refused and no reserve is added.
        // The same call succeeds below, once the report of 3 has completed the quest.
        Assert.False(quest.TrySetState(QuestState.Rewarded, false));
        Assert.Empty(_rig.Additions);

        ReportChop(3);
        Assert.Equal("N_Completed", quest.GameObject.Name);
        Assert.True(quest.TrySetState(QuestState.Rewarded, false));
        Assert.Equal("N_Rewarded", quest.GameObject.Name);
    }

    [Fact]
    public void A_report_of_another_kind_changes_nothing_and_publishes_nothing()
    {
        var quest = NewQuest("Quest");
        quest.TrySetState(QuestState.Running, false);
        var counted = _rig.Record<QuestTargetCounted>();
        // Recording starts after the move to Running, so the empty list below speaks only of the
        // two reports.
        var changed = _rig.Record<QuestStateChanged>();

        ReportChop(5, new ReserveKind("Fish", "0b0e7a5e-3333-4a8e-9c1d-000000000003"));
        // The kind is right here but the target class is not. Either report carries 5, above the
        // required 3, so a wrong match would show in both the amount and the state.
        _rig.Broker.Publish(new QuestTargetCompleted(BarnCollectQuestTargetData.Create(Wood), 5));

        Assert.Equal((0, QuestState.Running), (quest.Amount, quest.State));
        Assert.Empty(counted);
        Assert.Empty(changed);
    }

    [Fact]
    public void A_quest_counts_before_it_runs_and_after_it_failed_but_completes_only_while_running_and_stops_counting_then()
    {
        var quest = NewQuest("Quest");

        // The required amount is 3, so 4 is already enough, but a quest in None only counts and
        // does not complete.
        ReportChop(4);
        Assert.Equal((4, QuestState.None), (quest.Amount, quest.State));

        quest.TrySetState(QuestState.Failed, false);
        ReportChop(1);
        Assert.Equal((5, QuestState.Failed), (quest.Amount, quest.State));

        // The amount survives the change of state: 4 before running and 1 while failed make 5, and
        // the next report brings it to 6 and completes the quest. The report after that is
        // ignored, so the amount stays at 6.
        quest.TrySetState(QuestState.Running, true);
        ReportChop(1);
        Assert.Equal((6, QuestState.Completed), (quest.Amount, quest.State));
        ReportChop(1);
        Assert.Equal(6, quest.Amount);
    }

    [Fact]
    public void A_report_published_before_the_quest_first_runs_is_counted()
    {
        var quest = NewQuest("Quest");
        quest.TrySetState(QuestState.Running, false);

        ReportChop(3);
        // The report came before any frame was stepped; this first frame must not lose it.
        _rig.Host.Step(1);

        Assert.Equal(QuestState.Completed, quest.State);
    }

    [Fact]
    public void An_automatic_reward_pays_its_coins_named_by_the_quest_at_once_when_its_flight_cannot_be_seen()
    {
        // Moves the anchor to where the reward's flight cannot be seen. The coins are then paid
        // within the publish, which is why no frame is stepped before the asserts.
        _rewardAnchor.Position = new System.Numerics.Vector3(30f, 0f, 12f);
        var quest = NewQuest("N", automatic: true);
        quest.TrySetState(QuestState.Running, false);

        ReportChop(3);

        Assert.Equal(QuestState.Rewarded, quest.State);
        var addition = Assert.Single(_rig.Additions);
        Assert.Equal((ProgressionRig.Coins, 25, ReserveAddPlacement.QuestRewardEarn), (addition.ReserveKind, addition.ChangeAmount, addition.Placement));
        // The placement extra carries the quest's name, so the payment can be traced to the quest
        // that made it.
        Assert.True(addition.TryGetPlacementExtra(out var extra));
        Assert.Equal("N", extra);
        Assert.Equal(25, _rig.Amount(ProgressionRig.Coins));
    }

    [Fact]
    public void A_forced_completion_applies_only_to_a_running_quest_and_rewards_an_automatic_one()
    {
        var waiting = NewQuest("Waiting", automatic: true);
        var running = NewQuest("Running", automatic: true);
        running.TrySetState(QuestState.Running, false);

        // This quest was never set to Running, so forcing it changes nothing. The other one
        // completes with no report at all and, being automatic, goes straight on to Rewarded.
        waiting.ForceCompletionIfPossible();
        running.ForceCompletionIfPossible();

        Assert.Equal((QuestState.None, QuestState.Rewarded), (waiting.State, running.State));
    }

    [Fact]
    public void A_required_amount_of_0_completes_on_the_first_matching_report_once_running()
    {
        var quest = NewQuest("Quest", required: 0);
        quest.TrySetState(QuestState.Running, false);

        ReportChop(1);

        Assert.Equal(QuestState.Completed, quest.State);
    }

    [Fact]
    public void A_destroyed_quest_stops_counting()
    {
        var quest = NewQuest("Quest");
        quest.GameObject.Destroy();
        // One frame lets the destruction take effect before the report is published.
        _rig.Host.Step(1);

        ReportChop(2);

        Assert.Equal(0, quest.Amount);
    }

    [Fact]
    public void A_collect_quest_counts_what_the_reserves_commit_pending_additions_included()
    {
        var quest = _rig.Spawn<Quest>("Collect",
            q => q.Setup(new QuestData(CollectReservesQuestTargetData.Create(ProgressionRig.Coins), 10, new ReserveQuestRewardData(ProgressionRig.Coins, 5)), false),
            _rewardAnchor, MainChain);
        quest.TrySetState(QuestState.Running, false);

        // No report is published by hand here: the addition to the reserves is what the quest
        // counts.
        _rig.Reserves.AddReserveAmount(ProgressionRig.Coins, 4, ReserveAddPlacement.CheatEarn);
        // The 6 coins stay pending until the returned handle is disposed, so the quest still reads
        // 4. Disposing commits them, and 4 + 6 = 10 meets the required amount.
        var pending = _rig.Reserves.AddReserveAmountDelayed(ProgressionRig.Coins, 6, ReserveAddPlacement.ChoppableEarn);
        Assert.Equal((4, QuestState.Running), (quest.Amount, quest.State));
        pending.Dispose();

        Assert.Equal((10, QuestState.Completed), (quest.Amount, quest.State));
    }

    [Theory]
    [InlineData(false, false, QuestState.None, false)]
    [InlineData(true, false, QuestState.Completed, true)]
    [InlineData(true, true, QuestState.Rewarded, true)]
    public void Instant_completion_applies_from_any_state_only_when_the_world_already_satisfies_the_target(
        bool satisfied, bool automatic, QuestState state, bool result)
    {
        // The quest is left in None and gets no report, so its amount is short of 5 and only the
        // target's own answer can complete it. The automatic flag then decides between Completed
        // and Rewarded.
        var quest = _rig.Spawn<Quest>("Instant",
            q => q.Setup(new QuestData(new WorldTarget(satisfied), 5, new ReserveQuestRewardData(ProgressionRig.Coins, 5)), automatic),
            _rewardAnchor, MainChain);

        Assert.Equal(result, quest.TryCompleteInstant());
        Assert.Equal(state, quest.State);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A target whose instant check gives the row's answer without reading the container, so no
    /// game world has to be set up.
    /// </summary>
    private sealed class WorldTarget(bool satisfied) : KeylessQuestTargetData
    {
        public override bool CheckInstantComplete(Brindlewick.Engine.Composition.Scope container) => satisfied;
    }
}
