/*
 * Plays the purchase of a shop's drone in the full game, from opening the spawner tile to the
 * drone's first work. Paying for the tile brings up the pay-in spot, standing the player on the
 * spot moves coins into it, and the full price starts the wake-up that ends with a working drone.
 * Progress is read from scene objects, from published messages and from the bakery tile's stored
 * record. Two tests also quit the game and start another from the same run, to see what was saved
 * and what is not shown twice.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Saltmere.Ui.Screens;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.ShopDrones;

/// <summary>
/// The bakery's drone in the default game: its spawner tile (5,3) next to the bakery, a price of 150 coins paid over
/// two visits, the wake-up, and the working drone at the bakery's mark after a restart.
/// </summary>
public sealed class ShopDroneGameRunTests
{
    private static readonly Vector2Int Bakery = new(5, 4);
    private static readonly Vector2Int SpawnerTile = new(5, 3);
    private static readonly Vector2Int FishStallSpawnerTile = new(5, 6);

    [Fact]
    public void The_bakery_drone_is_paid_over_two_visits_wakes_walks_to_the_bakery_and_is_there_after_a_restart()
    {
        using var map = new MapGameRun();
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        var home = player.Transform.Position;
        var paid = new List<ShopDroneReservesConsumptionCompleted>();
        using var _ = map.Messages.Receive<ShopDroneReservesConsumptionCompleted>().Subscribe(paid.Add);
        var button = map.Tiles.GetComponentInTileChildren<ShopUpgradeScreenShowButtonShowingAnimation>(Bakery);
        // The upgrade button stays disallowed until the drone is at work; it is checked here,
        // after payment and after the wake-up.
        Assert.False(button.IsAllowed);
        Assert.Null(Spot(map));

        map.Payments.ConsumeReserveAmount(SpawnerTile, 15);
        map.Run.StepSeconds(2f);
        var spot = Spot(map)!;
        Assert.Empty(map.Run.Context.Scenes.FindObjectsOfType<ShopDroneLockedView>());
        Assert.Equal(150, spot.TargetAmount);
        Assert.Equal(0, spot.PaidAmount);
        Assert.Equal(30, spot.RewardedVideoReservesPresenter!.ReserveAmountPerRewardedVideo);

        // 100 coins are fewer than the price of 150, so the first visit has to end with the spot
        // partly paid.
        SetCoins(map, 100);
        player.Transform.Position = spot.Transform.Position;
        map.Run.StepSeconds(15f);
        Assert.Equal(100, spot.PaidAmount);
        Assert.Equal("100/150", spot.TooltipView!.ReserveAmountLabel!.Text);
        // Walking away ends the first visit, so the payment below resumes from the stored 100
        // instead of simply continuing.
        player.Transform.Position = home;
        map.Run.StepFrames(3);
        Assert.Empty(paid);

        // Only 50 coins are still owed, so 80 is more than enough; the recorded 150 shows that the
        // spot stops taking coins at its price.
        SetCoins(map, 80);
        player.Transform.Position = spot.Transform.Position;
        Assert.True(map.Run.Host.StepUntil(() => paid.Count > 0, map.Run.Host.FramesFor(15f)));
        Assert.Equal(150, Record(map).First<ShopDroneConsumedReserveAmountModel>().Amount);
        Assert.True(Record(map).Has<ShopDroneUnlockedModel>());
        Assert.Equal("Bakery", paid.Single().ShopBuildingKind.Name);
        var input = new SteadyInput();
        // This input pushes without pause, so a zero result means that the registry holds back
        // movement during the wake-up, not that nobody is steering. The same input gets through
        // again once the wake-up is over.
        map.Resolve<MotionInputRegistry>().AddInput(input);
        map.Run.StepSeconds(1f);
        Assert.Equal(Vector2.Zero, map.Resolve<MotionInputRegistry>().CalculateInputValue());
        Assert.False(button.IsAllowed);

        var markPosition = map.Tiles.GetComponentInTileChildren<ShopDroneSpawnMark>(Bakery).Transform.Position;
        // The completion message comes before the drone does: at this moment nothing works at the
        // mark yet, and the wait below covers the wake-up.
        Assert.Null(BakeryDrone(map, markPosition));
        Assert.True(map.Run.Host.StepUntil(() => BakeryDrone(map, markPosition) is not null, map.Run.Host.FramesFor(30f)));
        Assert.True(button.IsAllowed);
        // The quest event must carry the bakery's coordinates, not those of the spawner tile where
        // the coins were paid.
        Assert.Single(map.QuestTargets, t => t.Target is ShopDroneUnlockQuestTargetData d && d.Coordinates == Bakery);
        Assert.Null(Spot(map));
        map.Run.StepSeconds(1.5f);
        Assert.Empty(map.Run.Context.Scenes.FindObjectsOfType<ShopDroneUnlockedView>());
        Assert.NotEqual(Vector2.Zero, map.Resolve<MotionInputRegistry>().CalculateInputValue());
        Assert.Single(paid);
        // At work: it sets off for the wheat.
        var drone = BakeryDrone(map, markPosition)!;
        // Either sign of work will do: having moved more than a unit from the mark, or already
        // carrying a load.
        Assert.True(map.Run.Host.StepUntil(() => Vector3.Distance(drone.Transform.Position, markPosition) > 1f || drone.ReserveAmount > 0,
            map.Run.Host.FramesFor(20f)));

        // The first game must quit before the next one is built on its run.
        map.Run.Quit();
        using var next = new MapGameRun(map.Run);
        // Two frames are far too short for a wake-up, so the drone found below was restored as
        // already unlocked.
        next.Run.StepFrames(2);
        Assert.NotNull(BakeryDrone(next, markPosition));
        Assert.Null(Spot(next));
        Assert.Empty(next.Run.Context.Scenes.FindObjectsOfType<ShopDroneLockedView>());
        Assert.True(next.Tiles.GetComponentInTileChildren<ShopUpgradeScreenShowButtonShowingAnimation>(Bakery).IsAllowed);
    }

    [Fact]
    public void A_spawner_tile_whose_shop_is_not_built_shows_the_sign_naming_the_shop_and_no_pay_in_spot()
    {
        using var map = new MapGameRun();
        // The full amount still owed is read from the game, so the tile opens whatever its price
        // is.
        map.Payments.ConsumeReserveAmount(FishStallSpawnerTile, map.Payments.GetReserveAmountToBeConsumedProp(FishStallSpawnerTile).CurrentValue);
        map.Run.StepSeconds(2f);

        var sign = Assert.Single(map.Run.Context.Scenes.FindObjectsOfType<ShopDroneLockedView>());
        Assert.StartsWith("Drone for the ", sign.TooltipLabel!.Text);
        Assert.Null(Spot(map));
    }

    [Fact]
    public void The_first_pay_in_spot_of_a_game_brings_the_camera_to_the_drone_place_once_with_the_drones_message()
    {
        using var map = new MapGameRun();
        var presenter = map.Tiles.GetComponentInTileChildren<ShopDroneTutorialMessagePresenter>(Bakery)!;
        var focuses = 0;
        // Subscribed before the tile opens, so the count includes the very first focus.
        presenter.DroneCameraTarget!.Focused += () => focuses++;

        map.Payments.ConsumeReserveAmount(SpawnerTile, 15);
        map.Run.StepSeconds(2.5f);
        Assert.NotNull(Spot(map));
        Assert.Equal(1, focuses);
        Assert.Single(DroneMessages(map, presenter));
        Assert.True(Record(map).Has<ShopDroneTutorialShowedModel>());

        // Designed rest: 2.5 s on the drone place, then the camera and the message go.
        map.Run.StepSeconds(2f);
        Assert.False(presenter.DroneCameraTarget.HasRequest);
        Assert.Empty(DroneMessages(map, presenter));
        // The spot is still unpaid and in view, so these seconds show that its presence alone does
        // not call the camera again.
        map.Run.StepSeconds(5f);
        Assert.Equal(1, focuses);
        map.Run.Quit();

        using var next = new MapGameRun(map.Run);
        var again = next.Tiles.GetComponentInTileChildren<ShopDroneTutorialMessagePresenter>(Bakery)!;
        next.Run.StepSeconds(5f);
        // Nothing was paid, so the spot returns after the restart. That makes the missing camera
        // request and message meaningful: the tutorial is remembered as shown.
        Assert.NotNull(Spot(next));
        Assert.False(again.DroneCameraTarget!.HasRequest);
        Assert.Empty(DroneMessages(next, again));
    }

    /// <summary>
    /// Panels are matched by this presenter's text and must be alive, so other tutorial messages
    /// and panels already destroyed do not count.
    /// </summary>
    private static List<TutorialMessagePanel> DroneMessages(MapGameRun map, ShopDroneTutorialMessagePresenter presenter) =>
        [.. map.Run.Context.Scenes.FindObjectsOfType<TutorialMessagePanel>().Where(p => p.IsAlive() && p.Text == presenter.MessagePanelText)];

    /// <summary>
    /// The drone is recognised by the place where it was spawned, which must equal the mark's
    /// position exactly, so it is still found after flying off. The result is null when there is
    /// none, and two matches throw.
    /// </summary>
    private static Drone? BakeryDrone(MapGameRun map, Vector3 markPosition) =>
        map.Run.Context.Scenes.FindObjectsOfType<Drone>().SingleOrDefault(d => d.SpawnPosition == markPosition);

    /// <summary>
    /// Null means that no spot is in the scene. More than one throws, so each call also checks that
    /// there is a single spot at most.
    /// </summary>
    private static ShopDroneReservesConsumer? Spot(MapGameRun map) =>
        map.Run.Context.Scenes.FindObjectsOfType<ShopDroneReservesConsumer>().SingleOrDefault();

    /// <summary>
    /// A missing record is created empty, so callers can ask it for models without a null check.
    /// </summary>
    private static CompoundModel Record(MapGameRun map) =>
        map.Resolve<BuildingsStorageService>().GetOrCreate(map.Run.Content.Ids.Named<TileId>("BakeryTile").ToString(), out _);

    /// <summary>
    /// Brings the balance to exactly the given amount by emptying it first: with 30 left over and
    /// 80 asked for, 30 are consumed and 80 added. An empty balance skips the consumption.
    /// </summary>
    private static void SetCoins(MapGameRun map, int amount)
    {
        var stored = map.Reserves.GetReserveAmountProp(map.Coins).CurrentValue;
        if (stored > 0) map.Reserves.ConsumeReserveAmount(map.Coins, stored, ReserveConsumePlacement.None);
        map.Reserves.AddReserveAmount(map.Coins, amount, ReserveAddPlacement.CheatEarn);
    }

    private sealed class SteadyInput : IMotionInput
    {
        public Vector2 InputValue => Vector2.UnitX;
    }
}
