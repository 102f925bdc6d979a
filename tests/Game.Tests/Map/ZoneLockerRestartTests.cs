using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// A zone locker finished in one run, its customers condition met by the spawners on the map, then the game
/// relaunched over the same data: the locker counts as finished from the start. The layout's order places the Windy
/// Fields' gate before the harbour stop, so that gate is judged right only when it waits for every spawner of the start.
/// </summary>
public sealed class ZoneLockerRestartTests
{
    [Theory]
    [InlineData(6, 4, 1)]
    [InlineData(3, 6, 2)]
    public void A_locker_finished_before_a_restart_plays_no_completion_and_sends_no_locker_event(int x, int y, int roadStopUpgrades)
    {
        var gate = new Vector2Int(x, y);
        using var first = new MapGameRun();
        first.FinishLocker(gate, roadStopUpgrades);
        first.Run.StepSeconds(10f);
        Assert.Empty(first.Run.Context.Scenes.FindObjectsOfType<MapZoneLockerView>());
        first.Run.Quit();

        using var next = new GameRun().WithDataOf(first.Run);
        var lockerTargets = LockerQuestTargetsFromTheStart(next);
        next.Started();
        Assert.True(next.StepUntilGameplay());
        next.StepSeconds(5f);

        Assert.True(next.Launch!.GameplayScope!.Resolve<MapZoneLockersService>().IsLockerCompleted(gate));
        Assert.Empty(next.Context.Scenes.FindObjectsOfType<MapZoneLockerView>());
        Assert.Empty(lockerTargets);
        Assert.DoesNotContain(next.Analytics.Events, e => e.Name.StartsWith("MapZoneLocker", StringComparison.Ordinal));
    }

    // A locker that played its completion again would report its quest target while the map is being placed.
    private static List<Vector2Int> LockerQuestTargetsFromTheStart(GameRun run)
    {
        var targets = new List<Vector2Int>();
        run.Context.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name != SaltmereScenes.Gameplay) return;
            run.Launch!.GameplayScope!.Resolve<IMessageBroker>().Receive<QuestTargetCompleted>()
                .Subscribe(m => { if (m.Target is MapLockerQuestTargetData locker) targets.Add(locker.Coordinates); });
        };
        return targets;
    }
}
