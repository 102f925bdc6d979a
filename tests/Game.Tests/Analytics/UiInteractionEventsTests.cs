/*
 * Checks the texts that the screens' tracking services send through one shared
 * UiInteractionTrackingService into a recorder. Most operations are table driven: Reports pairs a
 * label with the expected event, and Actions maps the same label to the call that should cause it.
 * The other tests cover the handling of extras, one shop screen's reports in sequence, and the
 * same reports made by real buttons in a running game.
 */
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics.Ui;
using Brindlewick.Saltmere.Tests.Buildings.Shops;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>What the screens' tracking services send: placements, their "_Show" and "_Hide" buttons and their extras.</summary>
public sealed class UiInteractionEventsTests
{
    private static readonly ReserveKind Coins = new("Coins", "5d7a2f0e-7a51-4c8e-9a44-5b0e8f3b7a01");
    private static readonly BuildingKind Bakery = new("Bakery", "5d7a2f0e-7a51-4c8e-9a44-5b0e8f3b7a02");

    private readonly RecordedAnalytics _analytics = new();
    private readonly UiInteractionTrackingService _ui;
    /// <summary>
    /// Gives the lower-case "coins" seen after ResourceKind in the expected texts; services that
    /// report a kind receive this table along with _ui.
    /// </summary>
    private readonly ReserveKindAnalyticsNamesData _names = new(new ReserveKindAnalyticsNamesData.Binding(Coins, "coins"));

    /// <summary>
    /// Set here and not in an initializer, because a field initializer cannot read another instance
    /// field such as _analytics.
    /// </summary>
    public UiInteractionEventsTests() => _ui = new UiInteractionTrackingService(_analytics);

    /// <summary>
    /// A new row needs an entry with the same label in Actions, or the lookup throws
    /// KeyNotFoundException. Placement comes first in each text, and the order of the extras after
    /// it matters, since the whole string is compared.
    /// </summary>
    public static TheoryData<string, string> Reports => new()
    {
        { "barn popup shown", "PopupShowed {Placement : BarnUpgrades}" },
        { "barn show button", "ButtonClicked {Placement : BarnUpgrades_Show}" },
        { "barn close button", "ButtonClicked {Placement : BarnUpgrades_Hide}" },
        { "barn upgrade", "ButtonClicked {Placement : BarnUpgradesUpgrade, ResourceKind : coins, BarnUpgradePurchaseKind : RewardedVideo}" },
        { "booster popup hidden", "PopupHidden {Placement : BoosterPopup, BoosterType : Sale}" },
        { "booster close button", "ButtonClicked {Placement : BoosterPopup_Hide, BoosterType : PiggyBank}" },
        { "booster purchase", "ButtonClicked {Placement : BoosterPopupPurchase, BoosterType : VehicleUfo, BoosterPurchaseKind : Free}" },
        { "booster countdown", "ButtonClicked {Placement : BoosterCountdownButton, BoosterType : Bank}" },
        { "happiness hint", "ButtonClicked {Placement : HappinessHintPanel_Show}" },
        { "quest target", "ButtonClicked {Placement : QuestTarget_Show}" },
        { "quest complete", "ButtonClicked {Placement : QuestCompletePanel}" },
        { "progress close", "ButtonClicked {Placement : ProgressPopup_Hide}" },
        { "progress tab", "ButtonClicked {Placement : ProgressPopupTab, ProgressPopupTabName : Territory}" },
        { "shop drone video", "ButtonClicked {Placement : ShopDroneResources, ResourceKind : coins, Amount : 25}" },
        { "spawner vehicle", "ButtonClicked {Placement : CustomerSpawnerExtraTransport, CustomerSpawnerTitle : Ferry}" },
        { "spawner upgrade", "ButtonClicked {Placement : CustomerSpawnerUpgrade, CustomerSpawnerTitle : Road stop}" },
        { "droppable video", "ButtonClicked {Placement : DroppableResourcesButton, ResourceKind : coins, Amount : 40}" },
        { "conversion video", "ButtonClicked {Placement : ConversionPointResource, ResourceKind : coins, Amount : 3}" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_screen_operation_sends_its_placement_first_then_its_extras(string operation, string expected)
    {
        // Single also fails when an operation sends a second event, for example a popup report
        // alongside its button report.
        Actions[operation]();

        Assert.Equal(expected, Assert.Single(_analytics.Events));
    }

    [Fact]
    public void Extras_are_copied_not_changed_and_an_extra_placement_is_refused()
    {
        // The same dictionary goes into two calls on purpose. If the first call wrote its
        // Placement into it, the second would receive a dictionary that already has that key, and
        // the key check below would fail.
        var extras = new Dictionary<string, object> { ["ShopName"] = "Bakery" };
        _ui.TrackShowButtonClick("ShopUpgradesScreen", extras);
        _ui.TrackPopupHide("ShopUpgradesScreen", extras);

        Assert.Equal(["ButtonClicked {Placement : ShopUpgradesScreen_Show, ShopName : Bakery}",
            "PopupHidden {Placement : ShopUpgradesScreen, ShopName : Bakery}"], _analytics.Events);
        Assert.Equal(["ShopName"], extras.Keys);
        // Placement is the key the service fills in itself, so a caller's own value for it is
        // rejected with an exception and does not replace the real one.
        Assert.Throws<ArgumentException>(() => _ui.TrackButtonClick("Any", new Dictionary<string, object> { ["Placement"] = "Other" }));
    }

    [Fact]
    public void Upgrade_presses_on_one_shop_screen_carry_the_upgrade_kind_while_its_other_reports_keep_the_shop_name_alone()
    {
        // The shop name is fixed once for the service's lifetime, while the upgrade kind belongs
        // to a single press.
        var shop = new ShopUpgradesUiInteractionTrackingService(_ui, new BuildingKindsData(new BuildingKindsData.Binding(Bakery, "Bakery")), Bakery);

        shop.TrackProductUpgradeButtonClick();
        shop.TrackProductionDurationUpgradeButtonClick();
        // Sent last to show that the kind does not linger: after Product and ProductionDuration,
        // the hide report holds ShopName alone.
        shop.TrackUpgradeScreenHide();

        Assert.Equal([
            "ButtonClicked {Placement : ShopUpgradesScreenUpgrade, ShopName : Bakery, ShopUpgradeKind : Product}",
            "ButtonClicked {Placement : ShopUpgradesScreenUpgrade, ShopName : Bakery, ShopUpgradeKind : ProductionDuration}",
            "PopupHidden {Placement : ShopUpgradesScreen, ShopName : Bakery}",
        ], _analytics.Events);
    }

    [Fact]
    public void The_bakery_upgrade_screen_reports_its_show_button_an_unaffordable_upgrade_and_its_close_button_then_its_hiding()
    {
        // Runs the whole game, so the reports come from the presenter's own button handling and
        // are read back from the event file, not from the recorder.
        using var shops = new ShopRun();
        var presenter = shops.StartShop.GetComponent<ShopUpgradeScreenPresenter>()!;
        // The player is placed at the shop before its show button is pressed.
        shops.StandAt(shops.StartShop);
        presenter.ScreenShowButton!.Click();
        shops.Run.StepFrames(2);

        // The product level costs 50 coins; the player has the 15 of the start.
        presenter.UpgradeScreen!.EarnedReservesPanel.UpgradeButton!.Click();
        presenter.UpgradeScreen.CloseButtons[0].Click();
        shops.Run.StepFrames(2);

        // The file holds other events too, so only the three UI names are kept. An absent extra
        // becomes an empty string, and TrimEnd removes the blank it leaves: a show button without
        // an upgrade kind reads "ButtonClicked ShopUpgradesScreen_Show Bakery".
        var ui = shops.Run.EventFileLines().Where(e => (string)e["name"]! is "PopupShowed" or "PopupHidden" or "ButtonClicked")
            .Select(e => $"{e["name"]} {e["parameters"]!["Placement"]} {e["parameters"]!["ShopName"]} {e["parameters"]!["ShopUpgradeKind"]}".TrimEnd());
        // The order is part of the check: each button press is reported before the popup change it
        // causes, both on opening and on closing.
        Assert.Equal([
            "ButtonClicked ShopUpgradesScreen_Show Bakery", "PopupShowed ShopUpgradesScreen Bakery",
            "ButtonClicked ShopUpgradesScreenUpgrade Bakery Product", "ButtonClicked ShopUpgradesScreen_Hide Bakery",
            "PopupHidden ShopUpgradesScreen Bakery",
        ], ui);
        // With 15 of the 50 coins needed nothing is bought, yet the press was reported above: the
        // report follows the click, not a purchase.
        Assert.Equal(15, shops.Amount(shops.Coins));
    }

    /// <summary>
    /// Builds new services on each read, all sending through the same _ui and so into the same
    /// recorder. Reading it sends nothing by itself; only the entry that a test invokes does.
    /// </summary>
    private Dictionary<string, Action> Actions
    {
        get
        {
            var barn = new BarnUpgradeUiInteractionTrackingService(_ui, _names);
            var boosters = new BoostersUiInteractionTrackingService(_ui);
            var progress = new ProgressPopupInteractionTrackingService(_ui);
            var quests = new QuestsUiInteractionTrackingService(_ui);
            var spawner = new CustomerSpawnerUiInteractionTrackingService(_ui);
            return new()
            {
                ["barn popup shown"] = barn.TrackBarnPopupShow,
                ["barn show button"] = barn.TrackBarnUpgradesShowButtonClick,
                ["barn close button"] = barn.TrackBarnUpgradesCloseButtonClick,
                ["barn upgrade"] = () => barn.TrackBarnUpgradeButtonClick(Coins, BarnUpgradePurchaseKind.RewardedVideo),
                ["booster popup hidden"] = () => boosters.TrackPopupHide(BoosterType.Sale),
                ["booster close button"] = () => boosters.TrackPopupCloseButtonClick(BoosterType.PiggyBank),
                ["booster purchase"] = () => boosters.TrackPopupPurchaseButtonClick(BoosterType.VehicleUfo, BoosterPurchaseKind.Free),
                ["booster countdown"] = () => boosters.TrackCountdownButtonClick(BoosterType.Bank),
                ["happiness hint"] = new LevelHappinessUiInteractionTrackingService(_ui).TrackShowButtonClick,
                ["quest target"] = quests.TrackShowQuestTargetButtonClick,
                ["quest complete"] = quests.TrackCompletePanelButtonClick,
                ["progress close"] = progress.TrackPopupCloseButtonClick,
                ["progress tab"] = progress.TrackTerritoryTabButtonClick,
                ["shop drone video"] = () => new ShopDroneUiInteractionTrackingService(_ui, _names).TrackRewardedVideoReservesButtonClick(Coins, 25),
                ["spawner vehicle"] = () => spawner.TrackExtraTransportButtonClick("Ferry"),
                ["spawner upgrade"] = () => spawner.TrackUpgradeButtonClick("Road stop"),
                ["droppable video"] = () => new DroppableReservesUiInteractionTrackingService(_ui, _names).TrackRewardedVideoButtonClick(Coins, 40),
                ["conversion video"] = () =>
                    new ConversionPointUiInteractionTrackingService(_ui, _names).TrackRewardedVideoReservesButtonClick(Coins, 3),
            };
        }
    }
}
