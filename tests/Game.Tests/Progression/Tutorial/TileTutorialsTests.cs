/*
 * Runs single tutorial steps against a real gameplay scene and checks what each one holds back and
 * what it gives back. A test builds a TutorialGameRun, sets the coins, creates the step through
 * run.Step with a hand-set StepQuest where one is needed, then moves the game on by frames or
 * seconds. Results are read from the HUD flags, the tiles' activation status, the customer
 * interval progress, the pointers and the map guide. A step ends when its GameObject is destroyed,
 * and the tests step the game after that before reading what was released.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tutorial;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

public sealed class TileTutorialsTests
{
    /// <summary>
    /// The steps under test act on one tile while the other serves as the control, which shows
    /// whether a hold covers a single tile or the rest of the map too.
    /// </summary>
    private static readonly Vector2Int SpawnerTile = new(4, 7);
    private static readonly Vector2Int OtherTile = new(5, 3);

    /// <summary>
    /// The target amount is 1, so a single counted tile is enough for the quest; the reward is 10
    /// coins.
    /// </summary>
    private static QuestData TileQuest(TutorialGameRun run, Vector2Int tile) =>
        new(new TileQuestTargetData { Coordinates = tile }, 1, new ReserveQuestRewardData(run.Coins, 10));

    /// <summary>
    /// The fields are set on the template before it is instantiated, so the step already has its
    /// quest, guide and 50-coin minimum when it comes to life in the scene.
    /// </summary>
    private static UnlockFirstCustomerSpawnerTileTutorial FirstSpawnerStep(TutorialGameRun run, StepQuest quest) =>
        run.Step<UnlockFirstCustomerSpawnerTileTutorial>(step =>
        {
            step.TileUnlockQuest = quest;
            step.MapGuideId = run.Guide;
            step.TileUnlockReserveKind = run.Coins;
            step.MinTileUnlockReserveAmount = 50;
        });

    [Fact]
    public void The_first_spawner_tile_is_offered_once_the_player_holds_the_minimum_and_only_then()
    {
        using var run = new TutorialGameRun();
        // 30 coins is below the step's minimum of 50, so the step starts in its holding phase.
        run.SetCoins(30);
        var quest = run.Quest(TileQuest(run, SpawnerTile));

        var step = FirstSpawnerStep(run, quest);
        // The long wait matters for the zero progress asserted below: left running, the customer
        // interval moves above zero within two seconds, as the end of this test shows.
        run.StepSeconds(25f);

        Assert.False(run.Hud.CustomersCounterActiveProp.Value || run.Hud.AreCustomerSpawnerButtonsActiveProp.Value);
        Assert.False(run.TakesReserves(SpawnerTile) || run.TakesReserves(OtherTile));
        Assert.Equal(0f, run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue);
        Assert.Empty(run.Pointers);
        Assert.False(run.IsGuideShowing);

        // Exactly the minimum, which pins the comparison as inclusive: 50 of 50 opens the tile one
        // frame later.
        run.SetCoins(50);
        run.StepFrames(1);
        Assert.True(run.IsGuideShowing);
        Assert.Equal(MapPosition(SpawnerTile), Assert.Single(run.Pointers).Transform.Position);
        Assert.True(run.TakesReserves(SpawnerTile));
        Assert.False(run.TakesReserves(OtherTile));

        // The same count is published twice, yet one PierBuilt event without a number is expected,
        // so the step must react only to the first.
        run.Publish(new QuestTargetCounted(quest, 1));
        run.Publish(new QuestTargetCounted(quest, 1));
        Assert.Equal([("PierBuilt", null)], run.TutorialSteps());

        // Up to here the step still holds the game back. Destroying it has to release the lot, and
        // the two seconds give the customer interval time to rise above zero.
        step.GameObject.Destroy();
        run.StepSeconds(2f);
        Assert.True(run.Hud.CustomersCounterActiveProp.Value && run.Hud.AreCustomerSpawnerButtonsActiveProp.Value);
        Assert.True(run.TakesReserves(SpawnerTile) && run.TakesReserves(OtherTile));
        Assert.True(run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue > 0f);
        Assert.Empty(run.Pointers);
        Assert.False(run.IsGuideShowing);
    }

    [Fact]
    public void The_first_spawner_step_started_with_enough_currency_opens_its_tile_at_once()
    {
        using var run = new TutorialGameRun();
        run.SetCoins(80);

        FirstSpawnerStep(run, run.Quest(TileQuest(run, SpawnerTile)));
        run.StepFrames(1);

        Assert.True(run.TakesReserves(SpawnerTile));
        Assert.False(run.TakesReserves(OtherTile));
        Assert.Single(run.Pointers);
    }

    [Fact]
    public void Buying_the_first_spawner_tile_lets_the_customers_come_before_the_reward_is_claimed_and_the_end_undoes_nothing_twice()
    {
        using var run = new TutorialGameRun();
        run.SetCoins(80);
        var quest = run.Quest(TileQuest(run, SpawnerTile));
        var step = FirstSpawnerStep(run, quest);
        run.StepFrames(1);

        // The step's object is still alive here, so the release has to come from the counted
        // purchase and not from the step's end.
        run.Publish(new QuestTargetCounted(quest, 1));
        run.StepSeconds(2f);
        AssertNothingHeld(run);

        // A hold some other step takes meanwhile outlives this step's end.
        run.Resolve<MapTileReservesConsumerActivationService>().SetDeactivatedGlobally(true);
        step.GameObject.Destroy();
        run.StepFrames(1);
        Assert.False(run.TakesReserves(OtherTile));
    }

    [Fact]
    public void The_first_spawner_step_brought_back_by_a_restart_with_its_tile_bought_holds_nothing()
    {
        using var run = new TutorialGameRun();
        run.SetCoins(0);
        var quest = run.Quest(TileQuest(run, SpawnerTile));
        // Completing the quest before the step exists imitates a restart after the purchase. With
        // 0 coins the minimum is not met either, so only the quest's state can explain why nothing
        // is held.
        quest.ForceCompletionIfPossible();

        FirstSpawnerStep(run, quest);
        run.StepSeconds(2f);

        AssertNothingHeld(run);
    }

    [Fact]
    public void The_second_spawner_step_holds_the_map_area_shop_tile_back_while_it_lasts()
    {
        using var run = new TutorialGameRun();
        // No frame is stepped before the asserts below, so the hold must already be in place when
        // the step has been created.
        var step = run.Step<UnlockSecondCustomerSpawnerTileTutorial>(s => s.MapAreaShopTileCoordinate = OtherTile);

        Assert.False(run.TakesReserves(OtherTile));
        Assert.True(run.TakesReserves(SpawnerTile));

        step.GameObject.Destroy();
        run.StepFrames(1);
        Assert.True(run.TakesReserves(OtherTile));
    }

    [Fact]
    public void The_map_area_shop_step_points_at_its_quests_tile_until_it_ends()
    {
        using var run = new TutorialGameRun();
        var step = run.Step<UnlockMapAreaShopTileTutorial>(s => s.UnlockTileQuest = run.Quest(TileQuest(run, OtherTile)));
        run.StepFrames(1);

        Assert.Equal(MapPosition(OtherTile), Assert.Single(run.Pointers).Transform.Position);

        step.GameObject.Destroy();
        run.StepFrames(1);
        Assert.Empty(run.Pointers);
    }

    /// <summary>
    /// Callers must let some seconds pass first, because the interval progress has to have risen
    /// above zero. OtherTile is the tile checked, as the holds that matter here cover more than the
    /// step's own tile.
    /// </summary>
    private static void AssertNothingHeld(TutorialGameRun run)
    {
        Assert.True(run.Hud.CustomersCounterActiveProp.Value && run.Hud.AreCustomerSpawnerButtonsActiveProp.Value);
        Assert.True(run.TakesReserves(OtherTile));
        Assert.True(run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue > 0f);
        Assert.Empty(run.Pointers);
        Assert.False(run.IsGuideShowing);
    }

    /// <summary>
    /// Tiles lie 6 units apart with Y at 0, so tile (4, 7) is at (24, 0, 42).
    /// </summary>
    private static System.Numerics.Vector3 MapPosition(Vector2Int tile) => new(tile.X * 6f, 0f, tile.Y * 6f);
}
