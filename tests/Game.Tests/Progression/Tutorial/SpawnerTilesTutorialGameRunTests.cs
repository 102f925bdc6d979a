using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>
/// The default game's two customer spawner tiles after the first customers: the harbour stop first, shown by the
/// harbour arrow and the only tile on sale, then the road stop while the jam shop waits; each step holds across a
/// restart, and buying the harbour stop is reported once.
/// </summary>
public sealed class SpawnerTilesTutorialGameRunTests
{
    private static readonly Vector2Int HarbourStop = new(4, 6);
    private static readonly Vector2Int RoadStop = new(4, 3);
    private static readonly Vector2Int JamShop = new(5, 5);
    private static readonly Vector2Int OtherTile = new(5, 3);
    private const string Arrow = "HarbourArrow";

    [Fact]
    public void The_spawner_tile_steps_follow_the_first_customers_in_order_and_hold_as_set_across_a_restart_at_each_step()
    {
        using var restarts = new TutorialRestarts();
        var run = restarts.Current;
        // The opening's own steps are played by the chain's tests; here they are passed by their quests.
        while (run.ContainerName != "OpenHarbourStop")
        {
            ((QuestBase)run.CurrentQuest).ForceCompletionIfPossible();
            run.StepFrames(2);
            run.Claim();
        }
        Assert.False(run.Resolve<IMapTileUnlockService>().IsTileUnlocked(HarbourStop));
        run.StepSeconds(1f);
        AssertHarbourStopOffered(run);

        // Brought back by a start, the step holds the regular customers back too, and offers the tile again.
        run = restarts.Restart();
        AssertHarbourStopOffered(run);
        Assert.Equal(0f, run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue);

        run.Buy(HarbourStop);
        run.StepSeconds(1f);
        Assert.False(run.IsGuideUp(Arrow));
        Assert.Empty(run.Pointers);
        Assert.True(run.TakesReserves(OtherTile));
        Assert.True(run.Hud.AreCustomerSpawnerButtonsActiveProp.Value);
        Assert.Contains(Placed(run), s => s.SpawnerId?.Name == "HarbourStop");

        // Bought but not yet claimed: the restart finds the tile bought and holds nothing.
        run = restarts.Restart();
        Assert.False(run.IsGuideUp(Arrow));
        Assert.Empty(run.Pointers);
        Assert.True(run.TakesReserves(OtherTile));
        run.StepSeconds(30f);
        Assert.True(run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue > 0f);
        run.Claim();

        Assert.Equal("OpenRoadStop", run.ContainerName);
        AssertRoadStopBeforeTheJamShop(run);
        run = restarts.Restart();
        AssertRoadStopBeforeTheJamShop(run);

        run.Buy(RoadStop);
        run.Claim();
        Assert.Equal("UnlockJamShop", run.ContainerName);
        Assert.True(run.TakesReserves(JamShop));
        run = restarts.Restart();
        Assert.True(run.TakesReserves(JamShop));
        Assert.False(run.IsGuideUp(Arrow));

        Assert.Single(run.TutorialSteps(), s => s.Step == "PierBuilt");
    }

    private static void AssertHarbourStopOffered(TutorialGameRun run)
    {
        Assert.True(run.IsGuideUp(Arrow));
        Assert.Equal(new System.Numerics.Vector3(HarbourStop.X * 6f, 0f, HarbourStop.Y * 6f), Assert.Single(run.Pointers).Transform.Position);
        Assert.True(run.TakesReserves(HarbourStop));
        Assert.False(run.TakesReserves(RoadStop) || run.TakesReserves(OtherTile));
        // A spot that takes nothing shows neither its pad nor its price: no pad stands there without a price.
        Assert.Equal((true, true), run.ShowsSpot(HarbourStop));
        Assert.Equal((false, false), run.ShowsSpot(RoadStop));
        Assert.Equal((false, false), run.ShowsSpot(OtherTile));
        Assert.False(run.Hud.AreCustomerSpawnerButtonsActiveProp.Value);
        Assert.DoesNotContain(run.TutorialSteps(), s => s.Step == "PierBuilt");
    }

    private static void AssertRoadStopBeforeTheJamShop(TutorialGameRun run)
    {
        Assert.True(run.TakesReserves(RoadStop));
        Assert.False(run.TakesReserves(JamShop));
        Assert.Equal((true, true), run.ShowsSpot(RoadStop));
        Assert.Equal((false, false), run.ShowsSpot(JamShop));
        Assert.False(run.IsGuideUp(Arrow));
    }

    private static IEnumerable<CustomerGeneratorSpawner> Placed(TutorialGameRun run) =>
        run.Run.Context.Scenes.FindObjectsOfType<CustomerSpawnersPlacer>().Single().Placed;
}
