/*
 * Drives quest sources on the quest rig, without the default game's content, and checks order,
 * counting, rewards and saving. Tests build a chain from container templates, report chops through
 * the broker, claim completed quests by setting their state, and then read the live container, the
 * recorded messages or the saved record. A restart is played by saving the quests file and
 * building a second rig over the same folder. Claiming drives the chain: it starts the next quest,
 * and after the last one it moves to the next container.
 */
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using static Brindlewick.Saltmere.Tests.Progression.QuestSourceRig;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>The main chain and order boards: containers created one after another, their quests started, counted and saved.</summary>
public sealed class QuestSourceTests : IDisposable
{
    private readonly QuestSourceRig _rig = new();

    // The quests file as the auto-save leaves it, read by a new run over the same folder.
    private static QuestSourceRig Restart(QuestSourceRig earlier)
    {
        // The save must come before the new rig, which loads the file in its constructor. The
        // folder still belongs to the first rig, so that one has to stay undisposed until the
        // later ones are finished.
        earlier.Quests.SaveIfPossible();
        return new QuestSourceRig(earlier.Folder);
    }

    /// <summary>
    /// Asserts that the change was accepted, so claiming a quest that refuses the state fails at
    /// once.
    /// </summary>
    private static void Claim(QuestContainer container, int quest) =>
        Assert.True(container.Quests[quest].TrySetState(QuestState.Rewarded, false));

    [Fact]
    public void A_chain_container_runs_its_quests_in_order_and_is_rewarded_once_after_the_last()
    {
        var rewarded = _rig.Rig.Record<QuestContainerRewarded>();
        var completed = _rig.Rig.Record<QuestContainerCompleted>();
        var chain = _rig.MainChain(false, Container("First", 2, 3, 1));
        var container = Current(chain);

        Assert.Equal([QuestState.Running, QuestState.None, QuestState.None], container.Quests.Select(q => q.State));
        _rig.ReportChops(2);
        Claim(container, 0);
        // Waiting quests hear chop reports as well, so the 0 shows that a quest's count begins
        // afresh when it starts.
        Assert.Equal((QuestState.Running, 0), (container.Quests[1].State, container.Quests[1].Amount));
        _rig.ReportChops(3);
        Claim(container, 1);
        Assert.Empty(rewarded);
        _rig.ReportChops(1);
        Claim(container, 2);

        // Each quest completes once, making three messages, but the container is rewarded once;
        // three rewards of 10 coins make 30.
        Assert.Equal(3, completed.Count);
        Assert.Same(container, Assert.Single(rewarded).Container);
        Assert.Equal(30, _rig.Rig.Amount(ProgressionRig.Coins));
    }

    [Fact]
    public void The_chain_moves_to_the_next_container_on_reward_and_stays_finished_after_the_last()
    {
        var chain = _rig.MainChain(false, Container("A", 1), Container("B", 1), Container("C", 1));
        foreach (var name in new[] { "A", "B", "C" })
        {
            var container = Current(chain);
            Assert.StartsWith(name, container.GameObject.Name);
            _rig.ReportChops(1);
            Claim(container, 0);
            // A replaced container may wait for the end of the frame, so a frame is stepped before
            // the children are looked at again.
            _rig.Rig.Host.Step(1);
        }

        // An index of 3, one past the last of three containers, is how the record says the chain
        // is finished; a restart with it creates no container.
        Assert.Equal(3, _rig.ChainRecord.QuestContainerIndex);
        Assert.Null(chain.Container);
        Assert.Empty(chain.Transform.Children);

        using var restarted = Restart(_rig);
        Assert.Empty(restarted.MainChain(false, Container("A", 1), Container("B", 1), Container("C", 1)).Transform.Children);
    }

    [Fact]
    public void A_restart_resumes_the_running_quest_with_its_count_and_a_completed_one_waits_for_its_claim()
    {
        var chain = _rig.MainChain(false, Container("A", 1, 10, 1));
        _rig.ReportChops(1);
        Claim(Current(chain), 0);
        _rig.ReportChops(4);

        using var restarted = Restart(_rig);
        var container = Current(restarted.MainChain(false, Container("A", 1, 10, 1)));
        // The claimed first quest comes back as None, not Rewarded, while the second resumes at 4
        // of 10, so the 6 chops below complete it.
        Assert.Equal((QuestState.None, QuestState.Running, 4), (container.Quests[0].State, container.Quests[1].State, container.Quests[1].Amount));
        restarted.ReportChops(6);
        Assert.Equal(QuestState.Completed, container.Quests[1].State);

        using var again = Restart(restarted);
        // Recording starts before the chain is built, because a quest restored as completed
        // announces itself again during the start.
        var completed = again.Rig.Record<QuestContainerCompleted>();
        var resumed = Current(again.MainChain(false, Container("A", 1, 10, 1)));
        Assert.Equal(QuestState.Completed, resumed.Quests[1].State);
        Assert.Single(completed);
        Claim(resumed, 1);
        Assert.Equal(QuestState.Running, resumed.Quests[2].State);
    }

    [Fact]
    public void Units_counted_by_a_quest_that_is_not_running_never_reach_the_record()
    {
        var chain = _rig.MainChain(false, Container("A", 1, 5));
        var second = Current(chain).Quests[1];

        // One report reaches both quests: the first needs 1 and keeps counting to 3, and the
        // second holds 3 in memory while its state stays None.
        _rig.ReportChops(3);

        Assert.Equal(3, second.Amount);
        Assert.Equal(3, _rig.ChainRecord.Amount);
        Assert.Equal(QuestState.None, second.State);
    }

    [Fact]
    public void With_the_instant_pass_on_quests_already_met_and_rewarded_automatically_are_rewarded_at_start_and_the_chain_moves_on()
    {
        // The goal is met from the outset and the reward needs no claim, so both copies pay 5
        // coins during the start, 10 in all, and the chain opens on the second container.
        var met = new QuestTemplateData("Met", new QuestData(new MetTarget(), 1, new ReserveQuestRewardData(ProgressionRig.Coins, 5)), isRewardedAutomatically: true);
        var chain = _rig.MainChain(true, new QuestContainerTemplateData("First", met, met), Container("Second", 3));

        Assert.StartsWith("Second", Current(chain).GameObject.Name);
        Assert.Equal(QuestState.Running, Current(chain).Quests[0].State);
        Assert.Equal(1, _rig.ChainRecord.QuestContainerIndex);
        Assert.Equal(10, _rig.Rig.Amount(ProgressionRig.Coins));
    }

    // A target the world always satisfies.
    private sealed class MetTarget : KeylessQuestTargetData
    {
        /// <summary>
        /// Returning true lets the instant pass complete the quest without any report through the
        /// broker.
        /// </summary>
        public override bool CheckInstantComplete(Brindlewick.Engine.Composition.Scope container) => true;
    }

    public void Dispose() => _rig.Dispose();
}
