/*
 * Plays the bakery drone's pay-in spot in a headless run of the whole map, from the opening of the
 * spot to the stored unlock. Apart from the pure price calculation, the tests share one path:
 * build a MapGameRun, pay 15 at the spawner tile so that the spot appears, step simulated time,
 * then find the spot or the wake-up figure in the scene and check coins, storage, events or the
 * log. PayForTheDrone follows that path as far as the figure, and Watch plays one rewarded ad from
 * load to close. Frames are stepped between a change and the check of its effect, because the game
 * moves on by steps and not by real time.
 */
using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Tutorial;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;

namespace Brindlewick.Saltmere.Tests.Agents.ShopDrones;

/// <summary>The bakery drone's pay-in spot at (5,3): its video offer, a price already covered, and the wake-up figure's camera and growth.</summary>
public sealed class ShopDronePayInGameRunTests
{
    /// <summary>
    /// A payment of 15 on this tile makes the spot appear, so it comes before any lookup of the
    /// spot.
    /// </summary>
    private static readonly Vector2Int SpawnerTile = new(5, 3);

    /// <summary>
    /// The product is cut down, not rounded: 0.25 of 150 is 37.5 and gives 30, while 0.25 of 400 is
    /// exactly 100 and stays. Below ten nothing is left, as 0.2 of 49 is 9.8 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 150, 30)]
    [InlineData(0.25f, 400, 100)]
    [InlineData(0.2f, 49, 0)]
    [InlineData(0.1f, 100, 10)]
    [InlineData(0f, 300, 0)]
    public void A_video_gives_the_ratio_of_the_price_cut_down_to_whole_tens(float ratio, int price, int expected) =>
        Assert.Equal(expected, ShopDroneRewardedVideoReservesPresenter.AmountPerVideo(ratio, price));

    [Fact]
    public void A_watched_video_adds_30_coins_to_the_stock_a_canceled_one_nothing_and_the_offer_goes_once_paid()
    {
        // With scripted ads the driver decides when initialization, loading, display and closing
        // happen, so the test completes the initialization itself before it opens the spot.
        using var map = new MapGameRun(adMode: AdSimulationMode.Scripted);
        var ads = new ScriptedAdDriver(map.Run.Mediation);
        ads.CompleteInitialization();
        map.Run.StepFrames(1);
        map.Payments.ConsumeReserveAmount(SpawnerTile, 15);
        map.Run.StepSeconds(2f);
        var spot = Spot(map)!;
        var offer = spot.RewardedVideoReservesPresenter!;
        // Read after the opening payment, so that the 15 paid there cannot disturb the comparisons
        // below.
        var coins = Coins(map);

        // The canceled video goes first and leaves the stock as it was, so the same starting
        // amount serves for the rewarded one.
        Watch(map, ads, offer, reward: false);
        Assert.Equal(coins, Coins(map));
        Watch(map, ads, offer, reward: true);
        Assert.Equal(coins + 30, Coins(map));
        // Exactly one start may be logged although two videos were played, so the canceled one
        // must not count as a booster. The button was clicked both times, hence the looser check
        // for the click event.
        Assert.Single(map.Run.EventFileLines(), e => (string?)e["name"] == "BoosterStarted" && (string?)e["parameters"]!["BoosterType"] == "ShopDroneResource");
        Assert.Contains(map.Run.EventFileLines(), e => (string?)e["name"] == "ButtonClicked" && (string?)e["parameters"]!["Placement"] == "ShopDroneResources");

        var showing = offer.ButtonShowingAnimation!;
        // The offer has to be allowed here, or the wait for its disappearance below would succeed
        // at once and prove nothing.
        Assert.True(showing.IsAllowedProp.CurrentValue);
        map.Reserves.AddReserveAmount(map.Coins, 200, ReserveAddPlacement.CheatEarn);
        // Standing on the spot with enough coins is what pays the price; the offer then has 15
        // simulated seconds to go.
        Player(map).Transform.Position = spot.Transform.Position;
        Assert.True(map.Run.Host.StepUntil(() => !showing.IsAllowedProp.CurrentValue, map.Run.Host.FramesFor(15f)));
    }

    [Fact]
    public void A_saved_amount_that_covers_the_price_unlocks_as_the_spot_starts_without_taking_coins()
    {
        using var map = new MapGameRun();
        var record = map.Resolve<BuildingsStorageService>().GetOrCreate(map.Run.Content.Ids.Named<TileId>("BakeryTile").ToString(), out _);
        // The amount is stored before the spot opens, because the spot has to find it there when
        // it starts.
        record.GetOrAdd<ShopDroneConsumedReserveAmountModel>().Amount = 150;
        var paid = 0;
        // Subscribed before the spot opens, so that a completion sent during its start is counted
        // too.
        using var subscription = R3.ObservableSubscribeExtensions.Subscribe(map.Messages.Receive<ShopDroneReservesConsumptionCompleted>(), _ => paid++);

        map.Payments.ConsumeReserveAmount(SpawnerTile, 15);
        // Taken after the opening payment, so a later difference could only come from the spot's
        // own price.
        var coins = Coins(map);
        map.Run.StepSeconds(1f);

        Assert.True(record.Has<ShopDroneUnlockedModel>());
        Assert.Equal(1, paid);
        Assert.Equal(coins, Coins(map));
    }

    [Fact]
    public void The_debug_unlock_everything_writes_the_unlock_while_the_spot_waits_without_taking_coins()
    {
        using var map = new MapGameRun();
        map.Payments.ConsumeReserveAmount(SpawnerTile, 15);
        map.Run.StepSeconds(1f);
        // The spot must already be there and unpaid, so that the unlock reaches one that is
        // waiting.
        Assert.NotNull(Spot(map));
        var coins = Coins(map);

        map.Run.Launch!.ProjectScope.Resolve<Saltmere.DebugOptions.DebugPanelOptions>().UnlockEverything();
        map.Run.StepFrames(3);

        var record = map.Resolve<BuildingsStorageService>().GetOrCreate(map.Run.Content.Ids.Named<TileId>("BakeryTile").ToString(), out _);
        Assert.True(record.Has<ShopDroneUnlockedModel>());
        // The paid amount is still 0, which shows that the unlock was written without passing
        // through the pay-in.
        Assert.Equal(0, record.First<ShopDroneConsumedReserveAmountModel>().Amount);
        Assert.Equal(coins, Coins(map));
    }

    [Fact]
    public void The_figure_holds_the_camera_only_while_it_wakes_and_walks_and_is_full_size_when_it_has_turned_to_the_shop()
    {
        using var map = new MapGameRun();
        var figure = PayForTheDrone(map);
        Assert.True(figure.VirtualCamera!.Enabled);
        // The last argument is the number of decimals compared: the figure starts at 0.6 of its
        // size, to three decimals.
        Assert.Equal(0.6f, figure.ScaleRoot!.LocalScale.X, 3);
        Assert.True(map.Run.Host.StepUntil(() => !figure.VirtualCamera.Enabled, map.Run.Host.FramesFor(20f)));
        // Checked in the frame in which the camera is released: the figure is then within 2.1
        // units of its mark, so the camera was not let go halfway.
        Assert.True(Vector3.Distance(figure.NavMeshAgent!.Transform.Position, figure.Destination) <= 2.1f);

        // The agent is switched off after the walk. A further 0.35 seconds must be enough for the
        // figure to grow from 0.6 to 1.
        Assert.True(map.Run.Host.StepUntil(() => !figure.NavMeshAgent.Enabled, map.Run.Host.FramesFor(10f)));
        map.Run.StepSeconds(0.35f);
        Assert.Equal(1f, figure.ScaleRoot.LocalScale.X, 3);
        Assert.False(figure.VirtualCamera.Enabled);
    }

    [Fact]
    public void A_figure_that_cannot_reach_its_mark_is_put_there_with_a_warning_and_the_joystick_comes_back()
    {
        using var log = new LogCapture();
        using var map = new MapGameRun();
        var figure = PayForTheDrone(map);
        // A stopped agent keeps the figure from walking, which stands in for a mark it cannot
        // reach.
        figure.NavMeshAgent!.IsStopped = true;
        map.Run.StepSeconds(1f);
        Assert.True(IsJoystickBlocked(map));

        var record = map.Resolve<BuildingsStorageService>().GetOrCreate(map.Run.Content.Ids.Named<TileId>("BakeryTile").ToString(), out _);
        // The limit is built from the walk's own maximum plus 15 seconds, so it follows when that
        // constant changes.
        Assert.True(map.Run.Host.StepUntil(() => !figure.IsAlive(), map.Run.Host.FramesFor(ShopDroneUnlockedView.MaxWalkSeconds + 15f)));
        Assert.True(record.Has<ShopDroneUnlockedModel>());
        // The destination is still read from the figure after its end. Exactly one drone must
        // stand within 0.5 units of it.
        Assert.Single(map.Run.Context.Scenes.FindObjectsOfType<Saltmere.Ai.Drones.Drone>(), d => Vector3.Distance(d.Transform.Position, figure.Destination) < 0.5f);
        Assert.Equal(1, log.Count(Brindlewick.Engine.Diagnostics.LogLevel.Warning, "did not reach its mark"));
        map.Run.StepSeconds(2f);
        Assert.False(IsJoystickBlocked(map));
    }

    // Opens the drone's spot, stands on it with coins enough and waits for the wake-up figure.
    private static ShopDroneUnlockedView PayForTheDrone(MapGameRun map)
    {
        map.Payments.ConsumeReserveAmount(SpawnerTile, 15);
        map.Run.StepSeconds(1f);
        map.Reserves.AddReserveAmount(map.Coins, 200, ReserveAddPlacement.CheatEarn);
        // The spot has to exist by now, which is why a second is stepped after the opening
        // payment.
        Player(map).Transform.Position = Spot(map)!.Transform.Position;
        Assert.True(map.Run.Host.StepUntil(() => Figure(map) is not null, map.Run.Host.FramesFor(20f)));
        return Figure(map)!;
    }

    // Holds a steering key for a few frames and reads what the joystick gives the character.
    private static bool IsJoystickBlocked(MapGameRun map)
    {
        var input = (ScriptedInputSource)map.Run.Context.Input.Source;
        input.HoldKey(Key.W);
        map.Run.StepFrames(3);
        // Read while the key is still down; after the release a zero would say nothing about a
        // block.
        var value = map.Resolve<MotionInputRegistry>().CalculateInputValue();
        // Released and stepped once, so that the held key does not steer the character in the
        // frames that follow.
        input.ReleaseKey(Key.W);
        map.Run.StepFrames(1);
        return value == Vector2.Zero;
    }

    /// <summary>
    /// The order matters: the ad is loaded before the button is clicked, displayed after the click,
    /// and the reward is granted before the close. Without the grant the same close counts as a
    /// canceled video.
    /// </summary>
    private static void Watch(MapGameRun map, ScriptedAdDriver ads, ShopDroneRewardedVideoReservesPresenter offer, bool reward)
    {
        ads.CompleteLoad(AdFormat.Rewarded);
        map.Run.StepFrames(1);
        offer.RewardedVideoReservesView!.Button!.Click();
        ads.Display();
        map.Run.StepFrames(1);
        if (reward) ads.GrantReward();
        ads.Close();
        map.Run.StepFrames(2);
    }

    /// <summary>
    /// Gives null while no spot is in the scene and throws if there are two, so each lookup also
    /// checks that the spot is not duplicated.
    /// </summary>
    private static ShopDroneReservesConsumer? Spot(MapGameRun map) =>
        map.Run.Context.Scenes.FindObjectsOfType<ShopDroneReservesConsumer>().SingleOrDefault();

    /// <summary>
    /// Null until the wake-up figure appears, which lets PayForTheDrone poll it frame by frame; two
    /// figures at once would throw.
    /// </summary>
    private static ShopDroneUnlockedView? Figure(MapGameRun map) =>
        map.Run.Context.Scenes.FindObjectsOfType<ShopDroneUnlockedView>().SingleOrDefault();

    private static PlayerCharacterMarker Player(MapGameRun map) => map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();

    private static int Coins(MapGameRun map) => map.Reserves.GetReserveAmountProp(map.Coins).CurrentValue;
}
