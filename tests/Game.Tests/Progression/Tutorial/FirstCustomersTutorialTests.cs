/*
 * Plays FirstCustomersTutorial in a TutorialGameRun with a stand-alone quest for five breads.
 * Start configures the step and runs one frame; the tests then change the held wheat, the shop's
 * store or the quest's count and read the HUD flags, pointers, customers and reported tutorial
 * steps. While the step lives it holds back the other tiles and the regular customers, and
 * destroying it gives them back.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tutorial;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>The first customers at the start bakery, which takes 3 wheat a bread.</summary>
public sealed class FirstCustomersTutorialTests
{
    private static readonly Vector2Int WheatField = new(3, 4);
    private static readonly Vector2Int Bakery = new(5, 4);
    private const int Required = 5;

    /// <summary>
    /// Anything the step should find at its start, such as held coins or wheat, must be set before
    /// this call. The served count is what the quest has already counted, as after a resumed game.
    /// </summary>
    private static (FirstCustomersTutorial Step, StepQuest Quest) Start(TutorialGameRun run, int served = 0)
    {
        var quest = run.Quest(new QuestData(ShopProduceQuestTargetData.Create(run.Named<ProductId>("Bread")), Required,
            new ReserveQuestRewardData(run.Coins, 20)), served);
        var step = run.Step<FirstCustomersTutorial>(s =>
        {
            s.TargetShopProductId = run.Named<ProductId>("Bread");
            s.CustomerSpawnerParameters = new CustomerSpawnerParameters
            {
                CustomerId = run.Run.Content.Get<CustomersData>().Customers[0].Id, Delay = 0.5f, Interval = 0.5f, PlayUnlockAnimation = true,
            };
            s.SourceReserveKind = run.Wheat;
            s.SoftCurrencyReserveKind = run.Coins;
            s.SourceReserveTileCoordinate = WheatField;
            s.ShopTileCoordinate = Bakery;
            s.Quest = quest;
        });
        // The first frame lets the step act on its settings before the tests look at pointers and
        // counters.
        run.StepFrames(1);
        return (step, quest);
    }

    [Fact]
    public void From_nothing_held_the_step_sends_the_customers_hides_the_counters_and_points_at_the_source_then_the_shop()
    {
        using var run = new TutorialGameRun();
        // Clears the coins first, so the step starts with nothing held and hides the currency
        // counter too.
        run.SetCoins(0);
        var (step, _) = Start(run);
        // Long enough for the whole group: a delay of 0.5 s and four further intervals of 0.5 s
        // make about 2.5 s.
        run.StepSeconds(4f);

        Assert.Equal(Required, SentCustomers(run));
        Assert.False(run.Hud.ReserveCountersActiveProp.Value || run.Hud.SoftCurrencyCounterActiveProp.Value || run.Hud.CustomersCounterActiveProp.Value);
        Assert.False(run.TakesReserves(new Vector2Int(3, 3)));
        // Zero progress shows that the regular customer generator is held back; it runs again once
        // the step is destroyed.
        Assert.Equal(0f, run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue);
        Assert.Equal(TilePosition(WheatField), Assert.Single(run.Pointers).Transform.Position);

        // Five breads at 3 wheat each need 15. Holding all of it turns the pointer from the field
        // to the bakery and reports the harvest.
        run.Give(run.Wheat, 3 * Required);
        run.StepFrames(1);
        Assert.True(run.Hud.ReserveCountersActiveProp.Value);
        Assert.Equal(TilePosition(Bakery), Assert.Single(run.Pointers).Transform.Position);
        Assert.Equal([("ResourceHarvested", null)], run.TutorialSteps());

        // Plays the delivery by hand: 15 wheat enters the shop's source and the same 15 leaves the
        // player's reserves. Both halves are needed for the game to look as it does after a real
        // upload.
        ShopSource(run).ChangeAmountByValue(3 * Required);
        run.Resolve<IReservesService>().ConsumeReserveAmount(run.Wheat, 3 * Required, ReserveConsumePlacement.ShopSourceReserve);
        run.StepFrames(1);
        Assert.Empty(run.Pointers);
        Assert.Equal([("ResourceHarvested", null), ("ResourceUploaded", null)], run.TutorialSteps());

        step.GameObject.Destroy();
        run.StepSeconds(2f);
        Assert.True(run.Hud.ReserveCountersActiveProp.Value && run.Hud.SoftCurrencyCounterActiveProp.Value && run.Hud.CustomersCounterActiveProp.Value);
        Assert.True(run.TakesReserves(new Vector2Int(3, 3)));
        Assert.True(run.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp().CurrentValue > 0f);
    }

    [Fact]
    public void Resumed_after_two_served_the_step_sends_three_and_reports_each_further_customer_by_its_number()
    {
        using var run = new TutorialGameRun();
        var (_, quest) = Start(run, served: 2);
        run.StepSeconds(3f);
        // Two of the five were served before, so only three are sent; 0.5 s and two intervals of
        // 0.5 s fit within the 3 s stepped.
        Assert.Equal(Required - 2, SentCustomers(run));

        // The numbering goes on from the two already served, so three events are reported as 3, 4
        // and 5.
        for (var i = 0; i < 3; i++) run.Publish(new QuestTargetCounted(quest, 1));

        Assert.Equal([("CustomerProcessed", 3), ("CustomerProcessed", 4), ("CustomerProcessed", 5)],
            run.TutorialSteps().Where(s => s.Step == "CustomerProcessed"));
    }

    [Fact]
    public void Source_held_at_the_start_keeps_the_counter_and_covering_every_production_skips_the_source_pointer_and_its_report()
    {
        using var run = new TutorialGameRun();
        // Given before Start, so the step finds all 15 wheat at once. It goes straight to the
        // bakery and has no harvest to report.
        run.Give(run.Wheat, 3 * Required);

        Start(run);

        Assert.True(run.Hud.ReserveCountersActiveProp.Value);
        Assert.Equal(TilePosition(Bakery), Assert.Single(run.Pointers).Transform.Position);
        Assert.DoesNotContain(run.TutorialSteps(), s => s.Step == "ResourceHarvested");
    }

    [Fact]
    public void The_debug_unlock_everything_completes_the_running_quest_at_once()
    {
        using var run = new TutorialGameRun();
        var (_, quest) = Start(run);

        run.Resolve<DebugPanelOptions>().UnlockEverything();

        // The quest here only records that completion was forced on it, which is enough to show
        // that the debug option reached the running quest.
        Assert.True(quest.WasForced);
    }

    /// <summary>
    /// Leaves out customers created with the scene and those already destroyed, so the count holds
    /// just the ones sent during the run.
    /// </summary>
    private static int SentCustomers(TutorialGameRun run) =>
        run.Run.Context.Scenes.FindObjectsOfType<Customer>().Count(c => c.IsAlive() && !c.IsCreatedOnInit);

    /// <summary>
    /// Finds the shop by the product it makes. If no shop made Bread, the test would fail here on a
    /// null.
    /// </summary>
    private static ShopSourceReservesModel ShopSource(TutorialGameRun run) =>
        run.Resolve<BuildingShopService>().GetBuildingShopByProduction(run.Named<ProductId>("Bread"))!.Model.First<ShopSourceReservesModel>();

    /// <summary>
    /// Tiles lie 6 units apart on the ground plane, so tile (3, 4) is at (18, 0, 24).
    /// </summary>
    private static System.Numerics.Vector3 TilePosition(Vector2Int tile) => new(tile.X * 6f, 0f, tile.Y * 6f);
}
