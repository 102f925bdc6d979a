/*
 * Checks what the booster and building-upgrade trackers hand to analytics, at two levels. The
 * first two tests build a tracking service directly over a RecordedAnalytics and compare its one
 * rendered event with a literal line. The other two play a shop run and a buildings run, press the
 * real buttons, step frames, and read the resulting events back by name. Each test creates its own
 * recorder or run, so the events of one cannot count in another.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Buildings;
using Brindlewick.Saltmere.Tests.Buildings.Shops;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>The reports features send when an upgrade is bought or a booster starts, in play and one by one.</summary>
public sealed class GameplayTrackingEventsTests
{
    /// <summary>
    /// The kind is named "Wood" but the reports say "wood": the reported name comes from the
    /// Binding each test passes to ReserveKindAnalyticsNamesData.
    /// </summary>
    private static readonly ReserveKind Wood = new("Wood", "8e3c33a1-4d0e-4d57-9a7c-1f1d2c3b4a01");

    /// <summary>
    /// The first string picks an arm of the switch in the test below. "conversion" has no arm of
    /// its own and falls to the default, so a mistyped key would also run the conversion call and
    /// fail on the expected text.
    /// </summary>
    public static TheoryData<string, string> BoosterReports => new()
    {
        { "start", "BoosterStarted {BoosterType : Sale, BoosterPurchaseKind : RewardedVideo, BoosterStartSource : Droppable}" },
        { "extend", "BoosterDurationIncreased {BoosterType : PiggyBank, BoosterPurchaseKind : Free, BoosterStartSource : None}" },
        { "vehicle", "BoosterStarted {BoosterType : ExtraCustomers, BoosterPurchaseKind : RewardedVideo, CustomerSpawnerTitle : Ferry}" },
        { "droppable", "BoosterStarted {BoosterType : DroppableResource, ResourceKind : wood, Amount : 20, BoosterPurchaseKind : RewardedVideo}" },
        { "shop drone", "BoosterStarted {BoosterType : ShopDroneResource, ResourceKind : wood, Amount : 15, BoosterPurchaseKind : RewardedVideo}" },
        { "conversion", "BoosterStarted {BoosterType : ConversionPointResource, ResourceKind : wood, Amount : 5, BoosterPurchaseKind : RewardedVideo}" },
    };

    [Theory]
    [MemberData(nameof(BoosterReports))]
    public void Boosters_send_their_enumerations_by_name_and_rewarded_purchases_their_own_types_without_a_start_source(string report, string expected)
    {
        var analytics = new RecordedAnalytics();
        var boosters = new BoosterTrackingService(analytics, new ReserveKindAnalyticsNamesData(new ReserveKindAnalyticsNamesData.Binding(Wood, "wood")));
        const BoosterPurchaseKind video = BoosterPurchaseKind.RewardedVideo;

        // The arms only build delegates; nothing is reported until track() runs.
        Action track = report switch
        {
            "start" => () => boosters.TrackStart(BoosterType.Sale, video, BoosterStartSource.Droppable),
            "extend" => () => boosters.TrackDurationIncrease(BoosterType.PiggyBank, BoosterPurchaseKind.Free, BoosterStartSource.None),
            "vehicle" => () => boosters.TrackCustomerSpawnerExtraTransport("Ferry", video),
            "droppable" => () => boosters.TrackDroppableReserveEarn(Wood, 20, video),
            "shop drone" => () => boosters.TrackShopDroneReservesEarn(Wood, 15, video),
            _ => () => boosters.TrackConversionPointReservesEarn(Wood, 5, video),
        };
        track();

        // Assert.Single returns the sole element and fails on none or several, so this also proves
        // that one call sends exactly one event.
        Assert.Equal(expected, Assert.Single(analytics.Events));
    }

    [Fact]
    public void A_spawner_upgrade_reports_the_kind_spent_its_cost_its_tile_and_the_level_counted_from_one()
    {
        var analytics = new RecordedAnalytics();
        var upgrades = new BuildingUpgradesTrackingService(analytics, new ReserveKindAnalyticsNamesData(new ReserveKindAnalyticsNamesData.Binding(Wood, "wood")));

        // The unit holds the level counted from zero: 2 goes in and UpgradeLevel 3 comes out.
        upgrades.TrackCustomerSpawnerUpgrade(new BuildingUpgradeTrackingUnit(Wood, 120, 2, new Vector2Int(4, -3)));

        Assert.Equal("CustomerSpawnerUpgrade {Placement : wood, UnlockCost : 120, TileCoordinate : (4, -3), UpgradeLevel : 3}",
            Assert.Single(analytics.Events));
    }

    [Fact]
    public void Buying_the_bakery_s_production_time_reports_the_upgrade_and_a_refused_purchase_reports_none()
    {
        using var shops = new ShopRun();
        var presenter = shops.StartShop.GetComponent<ShopUpgradeScreenPresenter>()!;
        // These 20 coins bring the balance to the 35 counted below, so the run starts with 15.
        shops.Reserves.AddReserveAmount(shops.Coins, 20, ReserveAddPlacement.CheatEarn);
        shops.StandAt(shops.StartShop);
        presenter.ScreenShowButton!.Click();
        shops.Run.StepFrames(2);

        // 35 coins: the first level costs 30, the second 48.
        presenter.UpgradeScreen!.ProductionDurationPanel.UpgradeButton!.Click();
        // The first click takes 30 of the 35 coins. The 5 left fall short of 48, so this click is
        // refused, and Assert.Single below would fail if it were reported too.
        presenter.UpgradeScreen.ProductionDurationPanel.UpgradeButton!.Click();
        shops.Run.StepFrames(1);

        // The reported level is the one reached: the first purchase gives 2, with the 30 coins it
        // cost.
        var upgrade = Assert.Single(shops.Run.EventParameters("ShopProductionDurationUpgrade"));
        Assert.Equal("coins 30 (5, 4) 2", $"{upgrade["Placement"]} {upgrade["UnlockCost"]} {upgrade["TileCoordinate"]} {upgrade["UpgradeLevel"]}");
    }

    [Fact]
    public void A_watched_video_at_the_sawmill_reports_the_press_then_the_wood_it_granted_as_a_booster()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var view = game.Placed<ConversionPointRewardedVideoReservesView>();

        // The simulated ads load a few seconds after the start; the player watches the video to its end.
        game.StepSeconds(5f);
        view.Button!.Click();
        // No ad may be on screen yet, in which case the lookup gives null; comparing with true
        // counts that as "not yet". The wait is bounded to five seconds of frames, and running out
        // fails the assertion.
        Assert.True(game.Run.Host.StepUntil(() => game.Run.Mediation.CurrentFullScreenAd?.IsOnScreen == true, game.Run.Host.FramesFor(5f)));
        // The reward is granted before the ad closes, as for a video watched to its end. The
        // booster event may take further frames, hence the second wait.
        game.Run.Mediation.CurrentFullScreenAd!.GrantReward();
        game.Run.Mediation.CurrentFullScreenAd.Close();
        Assert.True(game.Run.Host.StepUntil(() => game.Run.EventParameters("BoosterStarted").Count > 0, game.Run.Host.FramesFor(5f)));

        // The press already names the kind and amount on offer, and the booster event must repeat
        // the same 20 wood, adding how it was paid for.
        Assert.Equal("ConversionPointResource wood 20", Line(Assert.Single(game.Run.EventParameters("ButtonClicked"))));
        var booster = Assert.Single(game.Run.EventParameters("BoosterStarted"));
        Assert.Equal("ConversionPointResource wood 20 RewardedVideo",
            $"{booster["BoosterType"]} {booster["ResourceKind"]} {booster["Amount"]} {booster["BoosterPurchaseKind"]}");
    }

    private static string Line(Newtonsoft.Json.Linq.JObject click) => $"{click["Placement"]} {click["ResourceKind"]} {click["Amount"]}";

}
