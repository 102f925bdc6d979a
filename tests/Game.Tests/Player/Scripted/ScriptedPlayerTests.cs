using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Support;
using Xunit.Abstractions;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>
/// The default game played by the scripted player through the input alone, quitting and starting again in the same
/// data folder at moments of a seeded random, until the main chain is done and every system met, or an hour of game
/// time has gone. Run on its own with <c>dotnet test tests/Game.Tests --filter Category=Player</c>.
/// </summary>
[Trait("Category", "Player")]
public sealed class ScriptedPlayerTests(ITestOutputHelper output)
{
    private const int Seed = 30;
    private const float Hour = 3600f;

    /// <summary>The stretch of play from the start over which the time without control is counted.</summary>
    private const float ControlWindow = 1800f;

    // Camera visits and cut-scenes hold the joystick: each quest's start, each order board, the stage signs and
    // stage locks, the lockers' removal and the drones' wake-up. Together they may take this much of the window.
    private const float WithoutControlBound = 90f;

    /// <summary>The longest the player may go without a goal it can act on.</summary>
    private const float WithoutActionBound = 60f;

    // The designed pacing, from a player who follows the quest panel: the first tile within a quarter of a minute,
    // the whole chain within about eight minutes and every system met within about nine. Each quest's bound is the
    // game time it may take from its start, walking, restarts and a closed ad included: this player's measure on the
    // default content with room to spare. Berry jam waits for the customers who want it; the Windy Fields for the
    // coins of the Road Stop's upgrade and of the locker.
    private const float FirstTileBound = 30f;

    private const float ChainBound = 510f;

    // After the chain nothing points at the Seaside Fair, the last system: a player buying the nearest tiles first
    // comes to it at about eleven minutes.
    private const float SystemsBound = 780f;

    private static readonly Dictionary<string, float> QuestBounds = new()
    {
        ["Unlock the berry meadow"] = 30f,
        ["Harvest wheat"] = 30f,
        ["Bring wheat to the bakery"] = 30f,
        ["Serve the first customers"] = 60f,
        ["Open the Harbour Ferry stop"] = 45f,
        ["Open the Road Stop"] = 45f,
        ["Build the jam shop"] = 45f,
        ["Make berry jam"] = 180f,
        ["Unlock 3 tiles"] = 90f,
        ["Upgrade the Road Stop to open the Windy Fields"] = 150f,
        ["Chop wood"] = 90f,
        ["Saw planks at the sawmill"] = 90f,
        ["Get the bakery a drone"] = 60f,
        ["Collect wheat from the barn"] = 45f,
    };

    /// <summary>Every system of the default game, as the pacing names its first meeting.</summary>
    private static readonly string[] Systems =
    [
        "shop fed", "customers served", "conversion point produced", "barn collected", "drone woken", "zone locker opened",
        "map area met", "booster taken", "order completed", "chest opened",
    ];

    private static readonly (string Name, Func<ScriptedPlayerMoment, bool> Holds)[] QuitMoments =
    [
        ("tutorial step", m => m.InTutorialStep),
        ("pay-in", m => m.PayingIn),
        ("cut-scene", m => m.InCutScene),
        ("open popup", m => m.PopupOpen),
    ];

    [Fact]
    public void The_default_game_played_through_the_input_with_restarts_keeps_the_designed_pacing_without_an_error()
    {
        using var log = new LogCapture();
        var play = Play(log);
        output.WriteLine(play.Pacing.Table());
        output.WriteLine(play.ControlLoss.Table());
        output.WriteLine($"restarts: {play.Restarts}, at a moment: {string.Join(", ", play.Quits)}");
        output.WriteLine($"longest without a goal to act on: {play.WithoutAction.Seconds:0} s ({play.WithoutAction.Why})");
        output.WriteLine(string.Join("\n", play.Trace));

        Assert.Equal([], log.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message));
        Assert.True(play.Restarts >= play.Played / Hour * 10f, $"{play.Restarts} restarts in {ScriptedPlayerPacing.Clock(play.Played)}");
        Assert.True(play.ControlLoss.Total <= WithoutControlBound, $"{play.ControlLoss.Total:0} s without control in the first {ScriptedPlayerPacing.Clock(ControlWindow)}");
        Assert.True(play.WithoutAction.Seconds <= WithoutActionBound, $"{play.WithoutAction.Seconds:0} s without a goal: {play.WithoutAction.Why}");
        Assert.True(play.Pacing.At("tile unlocked") <= FirstTileBound, "the first tile came late");
        Assert.Empty(QuestBounds.Where(b => !WithinBound(play.Pacing, b.Key, b.Value)).Select(b => $"{b.Key} (bound {b.Value} s)"));
        Assert.True(QuestBounds.Keys.Max(q => play.Pacing.At($"quest completed: {q}") ?? float.PositiveInfinity) <= ChainBound, "the chain came late");
        Assert.Equal([], Systems.Where(s => play.Pacing.At(s) is not <= SystemsBound));
    }

    [Fact]
    public void The_pacing_bounds_name_every_quest_of_the_main_chain()
    {
        var chain = DefaultContent.Load(DefaultContent.ShippedFolder).Get<MainQuestChainData>();
        Assert.Equal(chain.Containers.SelectMany(c => c.Quests).Select(q => q.Data.Description).Order(), QuestBounds.Keys.Order());
    }

    private static bool WithinBound(ScriptedPlayerPacing pacing, string quest, float bound) =>
        pacing.At($"quest started: {quest}") is { } started && pacing.At($"quest completed: {quest}") is { } completed && completed - started <= bound;

    // A quest of the chain already past its bound fails the play, as does an error in the log; playing on would
    // only take machine time.
    private static string? OverdueQuest(ScriptedPlayerPacing pacing, float now) =>
        QuestBounds.FirstOrDefault(b => pacing.At($"quest started: {b.Key}") is { } started
            && !pacing.Has($"quest completed: {b.Key}") && now - started > b.Value).Key;

    private static bool IsDone(ScriptedPlayerPacing pacing) =>
        QuestBounds.Keys.All(q => pacing.Has($"quest completed: {q}")) && Systems.All(pacing.Has);

    private sealed record Playthrough(ScriptedPlayerPacing Pacing, ScriptedPlayerControlLoss ControlLoss, float Played, int Restarts, List<string> Quits, (float Seconds, string Why) WithoutAction, List<string> Trace);

    // Runs of two to five minutes; each run but the first starts in the data folder the one before it quit in. Each
    // run also waits for one kind of moment (a tutorial step, a pay-in, a cut-scene, an open popup) and may quit at it,
    // and quits once in every tutorial step it has not quit in before.
    private static Playthrough Play(LogCapture log)
    {
        var pacing = new ScriptedPlayerPacing();
        var controlLoss = new ScriptedPlayerControlLoss(ControlWindow);
        var random = new Random(Seed);
        var played = 0f;
        var restarts = 0;
        var quits = new List<string>();
        var restartedIn = new HashSet<string>();
        var trace = new List<string>();
        var withoutAction = (Seconds: 0f, Why: "");
        GameRun? previous = null;
        try
        {
            // Done early, it plays on through the window, so the time without control covers all of it.
            while (played < Hour && !(IsDone(pacing) && played >= ControlWindow) && OverdueQuest(pacing, played) is null
                   && !log.Lines.Any(l => l.Level >= LogLevel.Error))
            {
                var run = new GameRun(showsStartScreen: true, withTutorial: true, restartOf: previous);
                previous?.Dispose();
                previous = run;
                // A player's build starts from the release start-up: no information lines, warnings and errors still logged.
                run.Context.Application.IsDebugBuild = false;
                run.Started();
                Assert.True(run.StepUntilGameplay());
                using var player = new ScriptedPlayer(run, pacing, controlLoss, random, played);
                var span = restarts == 0 ? 20f : 120f + (float)random.NextDouble() * 180f;
                var waitFor = QuitMoments[restarts % QuitMoments.Length];
                var quitIn = waitFor.Name;
                // Every tutorial step is also quit once while it runs, whatever the run waits for: each must carry on
                // from the saves.
                bool QuitsAt(ScriptedPlayerMoment m)
                {
                    if (m.TutorialStep is { } step && !restartedIn.Contains(step) && random.NextDouble() < 0.05)
                    {
                        restartedIn.Add(step);
                        quitIn = step;
                        return true;
                    }
                    return waitFor.Holds(m) && random.NextDouble() < 0.05;
                }
                if (player.Play(Math.Min(span, Hour - played), QuitsAt)) quits.Add(quitIn);
                played = player.Now;
                if (player.LongestWithoutAction > withoutAction.Seconds) withoutAction = (player.LongestWithoutAction, player.LongestWithoutActionWhy);
                trace.AddRange(player.Trace);
                trace.Add($"{ScriptedPlayerPacing.Clock(played)} quit");
                run.Quit();
                restarts++;
            }
        }
        finally
        {
            previous?.Dispose();
        }
        return new Playthrough(pacing, controlLoss, played, restarts, quits, withoutAction, trace);
    }
}
