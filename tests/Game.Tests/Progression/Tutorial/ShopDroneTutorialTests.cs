/*
 * Plays UnlockShopDroneTutorial over a fixed path of tiles. While the step lives, only the path
 * takes reserves, the drone guide shows and the spawner buttons are hidden; destroying it undoes
 * all three. Payments and published drone events drive the reports.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Tutorial;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

public sealed class ShopDroneTutorialTests
{
    // The first is open from the start; the other two cost 15 and 10 coins.
    private static readonly Vector2Int[] Path = [new(4, 4), new(5, 3), new(3, 3)];
    private static readonly Vector2Int OffPath = new(4, 2);

    [Fact]
    public void Only_the_path_takes_reserves_and_each_path_tile_bought_and_the_first_drone_paid_are_reported_once()
    {
        using var run = new TutorialGameRun();
        var step = run.Step<UnlockShopDroneTutorial>(s =>
        {
            s.DroneMapGuideId = run.Guide;
            s.TileCoordinatesUnlockOrder = Path;
        });
        run.StepFrames(1);

        Assert.True(run.TakesReserves(Path[1]) && run.TakesReserves(Path[2]));
        Assert.False(run.TakesReserves(OffPath));
        Assert.True(run.IsGuideShowing);
        Assert.False(run.Hud.AreCustomerSpawnerButtonsActiveProp.Value);

        var payments = run.Resolve<IMapTileReservesConsumptionService>();
        // The full prices, 15 and 10 coins, buy each tile in one payment.
        payments.ConsumeReserveAmount(Path[1], 15);
        payments.ConsumeReserveAmount(Path[2], 10);
        var bakery = run.Run.Content.Ids.Named<BuildingKind>("Bakery");
        run.Publish(new ShopDroneReservesConsumptionCompleted(bakery, new ShopDroneSpawnerModel()));
        // The second, equal event checks that only the first drone paid for is reported.
        run.Publish(new ShopDroneReservesConsumptionCompleted(bakery, new ShopDroneSpawnerModel()));
        run.StepFrames(1);

        // The tile numbers match the places in Path. Place 0 is open from the start and is not
        // bought, so the reports begin at 1.
        Assert.Equal([("ShopDronePathTileUnlocked", 1), ("ShopDronePathTileUnlocked", 2), ("ShopDroneUnlocked", null)], run.TutorialSteps());

        step.GameObject.Destroy();
        run.StepFrames(1);
        Assert.True(run.TakesReserves(OffPath));
        Assert.False(run.IsGuideShowing);
        Assert.True(run.Hud.AreCustomerSpawnerButtonsActiveProp.Value);
    }
}
