/*
 * Runs order boards built from small templates, in which each number given to Container is the
 * count of chops one quest needs, and checks timers, states, messages and the saved record.
 * ReportChops takes effect within the call, while the timers move only as the host is stepped. A
 * board has 30 s. When it is finished or fails, a 10 s cooldown begins, the next template is set
 * up during it, and that board's own 30 s start when the cooldown ends.
 */
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using R3;
using static Brindlewick.Saltmere.Tests.Progression.QuestSourceRig;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>Timed order boards: every quest at once, rewarded together, failed together when the time runs out, then a cooldown.</summary>
public sealed class OrderBoardSourceTests : IDisposable
{
    private readonly QuestSourceRig _rig = new();
    private readonly List<string> _events = [];

    /// <summary>
    /// The handlers are added once the board is built, so anything raised during its building is
    /// missing from the list.
    /// </summary>
    private ParallelQuestContainerManager Board(params QuestContainerTemplateData[] boards)
    {
        var board = _rig.OrderBoard(boards);
        board.Started += () => _events.Add("Started");
        board.Completed += () => _events.Add("Completed");
        return board;
    }

    [Fact]
    public void A_board_runs_all_its_quests_at_once_and_rewards_them_all_when_the_last_completes()
    {
        var messages = new List<string>();
        _rig.Rig.Broker.Receive<QuestContainerCompleted>().Subscribe(_ => messages.Add("Completed"));
        _rig.Rig.Broker.Receive<QuestContainerRewarded>().Subscribe(_ => messages.Add("Rewarded"));
        var board = _rig.OrderBoard(Container("Order", 2, 5, 8));
        var quests = Current(board).Quests;

        Assert.All(quests, q => Assert.Equal(QuestState.Running, q.State));
        Assert.Equal(30f, board.DurationTimer, 0.02f);
        // Five chops count for every quest at once: goals 2 and 5 are met and the third stands at
        // 5 of 8. The two completed ones pay nothing until 3 more chops finish the last.
        _rig.ReportChops(5);
        Assert.Equal([QuestState.Completed, QuestState.Completed, QuestState.Running], quests.Select(q => q.State));
        Assert.Equal(0, _rig.Rig.Amount(ProgressionRig.Coins));
        _rig.ReportChops(3);

        Assert.All(quests, q => Assert.Equal(QuestState.Rewarded, q.State));
        Assert.Equal(["Completed", "Rewarded"], messages);
        Assert.Equal(30, _rig.Rig.Amount(ProgressionRig.Coins));
    }

    [Fact]
    public void A_finished_board_waits_its_cooldown_while_the_next_board_already_runs_then_opens_it_for_its_full_time()
    {
        var board = Board(Container("First", 1), Container("Second", 4));
        // Uses up part of the first board's time, so that a second board taking over the remaining
        // 18 s would not pass for one with its full 30 s.
        _rig.Rig.Host.StepSeconds(12f);
        _rig.ReportChops(1);

        // Both timers are set within the report that finishes the board, before a frame runs.
        Assert.Equal((10f, 0f), (board.CooldownTimer, board.DurationTimer));
        Assert.Equal(["Completed"], _events);
        _rig.Rig.Host.Step(1);
        var next = Current(board);
        Assert.StartsWith("Second", next.GameObject.Name);
        // The next quests already run and count during the cooldown; only their time has not
        // begun.
        Assert.Equal(QuestState.Running, next.Quests[0].State);

        _rig.Rig.Host.StepSeconds(10.05f);
        Assert.Equal(["Completed", "Started"], _events);
        Assert.Equal(0f, board.CooldownTimer);
        Assert.InRange(board.DurationTimer, 29.9f, 30f);
    }

    [Fact]
    public void A_board_whose_time_runs_out_fails_every_quest_even_completed_ones_and_pays_nothing()
    {
        var failed = _rig.Rig.Record<QuestContainerFailed>();
        var board = Board(Container("Order", 1, 5));
        var quests = Current(board).Quests;
        // Completes the first quest and leaves the second at 1 of 5, so the failure has to
        // overturn a completed quest.
        _rig.ReportChops(1);

        _rig.Rig.Host.StepSeconds(30.05f);

        Assert.All(quests, q => Assert.Equal(QuestState.Failed, q.State));
        Assert.Single(failed);
        // The board raises Completed at its end even when it failed; the QuestContainerFailed
        // message is what tells the two apart.
        Assert.Equal(["Completed"], _events);
        Assert.Equal(0, _rig.Rig.Amount(ProgressionRig.Coins));
        Assert.Equal(10f, board.CooldownTimer, 0.1f);
    }

    [Fact]
    public void After_the_last_board_the_next_is_the_first_template_with_an_empty_record()
    {
        // Finishing both boards moves the index from 0 to 1 and back to 0, and the record must not
        // keep the first round's count.
        var board = Board(Container("First", 1), Container("Second", 1));
        _rig.ReportChops(1);
        _rig.Rig.Host.StepSeconds(10.05f);
        _rig.ReportChops(1);
        _rig.Rig.Host.Step(1);

        Assert.StartsWith("First", Current(board).GameObject.Name);
        Assert.Equal(0, _rig.BoardRecord.QuestsContainerIndex);
        Assert.Equal(0, _rig.BoardRecord.Quests[0].Amount);
    }

    /// <summary>
    /// With one template the next board comes from the same template and must still be another
    /// object; with two, the boards alternate.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_report_that_finishes_a_board_is_not_counted_by_the_next_one_round_after_round(int templates)
    {
        var board = Board([.. Enumerable.Range(0, templates).Select(i => Container($"Order{i}", 2))]);

        for (var round = 0; round < 3; round++)
        {
            var finished = Current(board);
            _rig.ReportChops(2);
            var next = Current(board);
            Assert.NotSame(finished, next);
            Assert.Equal(QuestState.Rewarded, finished.Quests[0].State);
            // The goal is 2 and 2 chops were reported, so a report passed on to the new board
            // would show here as 2 instead of 0.
            Assert.Equal((QuestState.Running, 0, 0), (next.Quests[0].State, next.Quests[0].Amount, _rig.BoardRecord.Quests[0].Amount));
            _rig.ReportChops(1);
            Assert.Equal((1, 1), (next.Quests[0].Amount, _rig.BoardRecord.Quests[0].Amount));
            // Opened after its cooldown and finished, so the next round starts on a fresh board.
            _rig.Rig.Host.StepSeconds(10.05f);
            // The second chop of this board completes it, and the board after it again starts at
            // 0.
            _rig.ReportChops(1);
            Assert.Equal(0, Current(board).Quests[0].Amount);
        }
    }

    [Fact]
    public void A_paused_game_stops_both_timers()
    {
        var board = Board(Container("Order", 5));
        var left = board.DurationTimer;
        _rig.Rig.Host.Context.Time.TimeScale = 0f;

        // 40 s is longer than the board's 30 s, so a timer that ignored the time scale would have
        // failed it.
        _rig.Rig.Host.StepSeconds(40f);

        Assert.Equal(left, board.DurationTimer);
        Assert.Equal(QuestState.Running, Current(board).Quests[0].State);
    }

    [Fact]
    public void A_restart_opens_the_saved_board_at_once_with_its_counts_and_full_time()
    {
        Board(Container("First", 1), Container("Second", 6));
        _rig.ReportChops(1);
        // Leaves 8 s of cooldown when the game is saved. The restart must drop them and open the
        // board at once.
        _rig.Rig.Host.StepSeconds(2f);
        _rig.ReportChops(2);
        _rig.Quests.SaveIfPossible();

        // The second rig reads the first one's folder. It is given the templates in the same
        // order, because the record names the current board by its index.
        using var restarted = new QuestSourceRig(_rig.Folder);
        var board = restarted.OrderBoard(Container("First", 1), Container("Second", 6));

        Assert.Equal(0f, board.CooldownTimer);
        Assert.Equal(30f, board.DurationTimer, 0.02f);
        Assert.Equal((QuestState.Running, 2), (Current(board).Quests[0].State, Current(board).Quests[0].Amount));
    }

    public void Dispose() => _rig.Dispose();
}
