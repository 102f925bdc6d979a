/*
 * Checks the road stop's coin upgrade, its rewarded extra bus, the showing and hiding of its
 * buttons, and the HUD interval dial in a running game. Start brings a run to gameplay and opens
 * the spawner tiles; the constructor does this for the shared _run, while the restart and video
 * tests start a second run of their own. Tests set an exact balance with SetCoins, click, step a
 * few frames so the UI can react, then read labels, reserves and the event file. The RoadStop,
 * Upgrade and Reserves helpers read _run only, so a second run needs its own lookups.
 */
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>The road stop's controls in the default game: upgrades bought with coins (50, 75, 112, 169, 253) and the extra bus.</summary>
public sealed class CustomerSpawnerControlsGameRunTests : IDisposable
{
    private readonly GameRun _run;

    public CustomerSpawnerControlsGameRunTests() => _run = Start(new GameRun());

    /// <summary>
    /// Searched afresh on each use. Single throws when there is no match or more than one, so a
    /// missing or doubled stop fails the test here.
    /// </summary>
    private CustomerGeneratorSpawner RoadStop => _run.Context.Scenes.FindObjectsOfType<CustomerSpawnersPlacer>().Single().Placed
        .Single(s => s.SpawnerId?.Name == "RoadStop");

    /// <summary>
    /// Inactive children are included because the button can be hidden, as it is after the fifth
    /// upgrade; a plain search could then miss it.
    /// </summary>
    private CustomerSpawnerUpgradeButton Upgrade => RoadStop.GetComponentInChildren<CustomerSpawnerUpgradeButton>(includeInactive: true)!;

    private IReservesService Reserves => _run.Launch!.GameplayScope!.Resolve<IReservesService>();

    private ReserveKind Coins => _run.Content.Ids.Named<ReserveKind>("Coins");

    [Fact]
    public void The_card_names_the_stop_and_says_what_each_number_is()
    {
        // Exactly the first price, so the price is read from the label of the affordable look.
        SetCoins(50);
        var texts = RoadStop.GetComponentsInChildren<Brindlewick.Engine.Ui.Label>(includeInactive: true).Select(l => l.Text).ToList();

        Assert.Equal("Road Stop", RoadStop.GetComponentInChildren<CustomerSpawnerTitleLabel>(true)!.TitleLabel!.Text);
        Assert.Contains("customers per bus", texts);
        Assert.Contains("Upgrade: more customers", texts);
        Assert.Contains("Extra bus now, for a video", texts);
        Assert.Equal("50", Upgrade.ButtonLabelNormal!.Text);
    }

    [Fact]
    public void A_bought_upgrade_raises_the_rate_prices_the_next_level_and_is_still_there_after_a_restart()
    {
        // The balance equals the price, which shows that having just enough counts as affordable.
        SetCoins(50);
        Assert.Equal("50", Upgrade.ButtonLabelNormal!.Text);
        Assert.True(Upgrade.BlockNormal!.ActiveSelf);
        Assert.Equal(2, RoadStop.CustomersRateProp.CurrentValue);

        // The click spends 50 of 50 coins, takes the level from 0 to 1 and the rate from 2 to 4.
        Upgrade.Button!.Click();
        _run.StepFrames(2);

        Assert.Equal(1, RoadStop.UpgradeLevel);
        Assert.Equal(4, RoadStop.CustomersRateProp.CurrentValue);
        Assert.Equal(0, Reserves.GetReserveAmountProp(Coins).CurrentValue);
        // With 0 coins left the next price, 75, is out of reach, so it is read from the disabled
        // look's label.
        Assert.Equal("75", Upgrade.ButtonLabelDisabled!.Text);
        Assert.True(Upgrade.BlockDisabled!.ActiveSelf);
        Assert.False(Upgrade.BlockNormal.ActiveSelf);
        Assert.Equal("4", RoadStop.GetComponentInChildren<CustomerSpawnerCustomersRateLabel>(true)!.RateLabel!.Text);
        var upgrade = Assert.Single(_run.EventFileLines(), e => (string?)e["name"] == "CustomerSpawnerUpgrade");
        // The level reached, counted from 1: the first upgrade reaches level 2.
        Assert.Equal((50, "(4, 3)", 2),
            ((int)upgrade["parameters"]!["UnlockCost"]!, (string?)upgrade["parameters"]!["TileCoordinate"], (int)upgrade["parameters"]!["UpgradeLevel"]!));

        // The first run is quit before the second one starts on its data, so the level found there
        // must come from what was saved.
        _run.Quit();
        using var next = Start(new GameRun().WithDataOf(_run));
        // RoadStop would look in the old run, so the stop is found in the new one.
        var spawner = next.Context.Scenes.FindObjectsOfType<CustomerSpawnersPlacer>().Single().Placed.Single(s => s.SpawnerId?.Name == "RoadStop");
        Assert.Equal(1, spawner.UpgradeLevel);
        Assert.Equal(4, spawner.CustomersRateProp.CurrentValue);
    }

    [Fact]
    public void One_coin_short_the_button_shows_its_disabled_look_and_a_click_buys_nothing()
    {
        // One below the first price of 50, the highest balance that must still be refused.
        SetCoins(49);

        Assert.True(Upgrade.BlockDisabled!.ActiveSelf);
        Upgrade.Button!.Click();
        _run.StepFrames(2);

        Assert.Equal(0, RoadStop.UpgradeLevel);
        Assert.Equal(49, Reserves.GetReserveAmountProp(Coins).CurrentValue);
        // The click event is written even though nothing was bought, so a click in the event file
        // does not prove a purchase.
        Assert.Equal(["CustomerSpawnerUpgrade Road Stop"], Clicks(_run));
    }

    [Fact]
    public void After_the_fifth_upgrade_at_253_the_button_is_gone_for_good()
    {
        var costs = new List<string>();
        for (var level = 0; level < 5; level++)
        {
            // Resets the balance to 1000 on each pass, well above the highest price of 253, and
            // steps a frame. The normal label therefore shows the current price when it is read
            // just before the click.
            SetCoins(1000);
            costs.Add(Upgrade.ButtonLabelNormal!.Text);
            Upgrade.Button!.Click();
            _run.StepFrames(1);
        }

        Assert.Equal(["50", "75", "112", "169", "253"], costs);
        Assert.Equal(5, RoadStop.UpgradeLevel);
        // The button's own object is switched off, unlike the lack of coins, which only swaps the
        // look.
        Assert.False(Upgrade.Button!.GameObject.ActiveSelf);
        Assert.Equal(12, RoadStop.CustomersRateProp.CurrentValue);
    }

    [Fact]
    public void A_watched_video_sends_the_extra_bus_and_rests_the_offer_for_100_seconds_a_canceled_one_keeps_it()
    {
        // Needs its own run, since the scripted ad mode is chosen at construction and the shared
        // run was made without it.
        using var run = new GameRun(AdSimulationMode.Scripted);
        var ads = new ScriptedAdDriver(run.Mediation);
        Start(run);
        // The scripted ads advance only when told to: initialization completes first, then a
        // rewarded ad is loaded, and only then can the button offer a video.
        ads.CompleteInitialization();
        run.StepFrames(1);
        ads.CompleteLoad(AdFormat.Rewarded);
        run.StepFrames(1);
        var stop = run.Context.Scenes.FindObjectsOfType<CustomerSpawnersPlacer>().Single().Placed.Single(s => s.SpawnerId?.Name == "RoadStop");
        var extra = stop.GetComponentInChildren<CustomerSpawnerExtraTransportButtonPresenter>(includeInactive: true)!;
        Assert.Equal("2", extra.CustomersAmountLabel!.Text);

        // First pass: the video is closed without GrantReward, so the offer has to stay.
        extra.Button!.Click();
        ads.Display();
        run.StepFrames(1);
        ads.Close();
        run.StepFrames(2);
        Assert.True(extra.Button.GameObject.ActiveSelf);

        // The first ad has been used up by its display, so another load is completed before the
        // second click.
        ads.CompleteLoad(AdFormat.Rewarded);
        run.StepFrames(1);
        extra.Button.Click();
        ads.Display();
        run.StepFrames(1);
        // The reward is granted before the close; this call is the only difference between the two
        // passes.
        ads.GrantReward();
        ads.Close();
        run.StepFrames(2);

        // Both clicks are recorded, but the single BoosterStarted event below shows that only the
        // rewarded video sent a bus.
        Assert.Equal(["CustomerSpawnerExtraTransport Road Stop", "CustomerSpawnerExtraTransport Road Stop"], Clicks(run));
        Assert.False(extra.Button.GameObject.ActiveSelf);
        Assert.True(extra.IsCoolingDown);
        var booster = Assert.Single(run.EventFileLines(), e => (string?)e["name"] == "BoosterStarted");
        Assert.Equal(("ExtraCustomers", "Road Stop"), ((string?)booster["parameters"]!["BoosterType"], (string?)booster["parameters"]!["CustomerSpawnerTitle"]));
        // Brackets the 100 second rest: after 99 seconds the button is still hidden, and 1.5 more
        // bring the total past 100.
        run.StepSeconds(99f);
        Assert.False(extra.Button.GameObject.ActiveSelf);
        run.StepSeconds(1.5f);
        Assert.True(extra.Button.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_buttons_show_at_the_stop_hide_in_the_shop_upgrade_mode_and_show_until_visited_when_the_switch_turns_on()
    {
        var showing = RoadStop.GetComponentInChildren<CustomerSpawnerButtonsShowingAnimation>(true)!;
        var ui = _run.Launch!.GameplayScope!.Resolve<GameplayUiActivationService>();
        var upgradeMode = _run.Launch.GameplayScope.Resolve<ShopUpgradeModeActivationService>();
        Assert.False(showing.IsShowingProp.CurrentValue);

        // Set to false first so that the next line is a real change to true, whatever value the
        // switch held before.
        ui.AreCustomerSpawnerButtonsActiveProp.Value = false;
        ui.AreCustomerSpawnerButtonsActiveProp.Value = true;
        _run.StepFrames(1);
        Assert.True(showing.IsShowingProp.CurrentValue);
        // Upgrade mode only suppresses the buttons; the switch is left on, so they return when the
        // mode ends.
        upgradeMode.SetUpgradeModeActive(true);
        _run.StepFrames(1);
        Assert.False(showing.IsShowingProp.CurrentValue);
        upgradeMode.SetUpgradeModeActive(false);
        _run.StepFrames(1);
        Assert.True(showing.IsShowingProp.CurrentValue);

        // Moves the player straight onto the stop's trigger and later back home. The visit uses up
        // the showing that the switch started, so the buttons hide on leaving although the switch
        // was never turned off.
        var player = _run.Context.Scenes.FindObjectsOfType<Brindlewick.Saltmere.Interactables.Triggers.PlayerCharacterMarker>().Single();
        var home = player.Transform.Position;
        player.Transform.Position = RoadStop.Transform.Find("ControlsTrigger")!.Position;
        _run.StepFrames(3);
        Assert.True(showing.IsShowingProp.CurrentValue);
        player.Transform.Position = home;
        _run.StepFrames(3);
        Assert.False(showing.IsShowingProp.CurrentValue);
    }

    [Fact]
    public void The_hud_dial_fills_with_the_interval_and_shrinks_away_in_the_shop_upgrade_mode_for_0_3_seconds()
    {
        var dial = _run.ActiveScene!.RootObjects.SelectMany(o => o.GetComponentsInChildren<CustomerGeneratorIntervalProgressPresenter>(true)).Single();
        var progress = _run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>().GetIntervalProgressProp();
        // Lets part of an interval pass, so the fill is above zero and the arrow has turned away
        // from its starting rotation.
        _run.StepSeconds(5f);

        Assert.Equal(progress.CurrentValue, dial.FillImage!.FillAmount, 3);
        Assert.True(dial.FillImage.FillAmount > 0f);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, dial.Arrow!.LocalRotation);

        var upgradeMode = _run.Launch.GameplayScope.Resolve<ShopUpgradeModeActivationService>();
        upgradeMode.SetUpgradeModeActive(true);
        // Half of the 0.3 second shrink, so the scale must lie strictly between 1 and 0. The next
        // 0.2 seconds make 0.35 in total, just past the end.
        _run.StepSeconds(0.15f);
        Assert.InRange(dial.UpgradeModeScaleRoot!.LocalScale.X, 0.01f, 0.99f);
        _run.StepSeconds(0.2f);
        Assert.Equal(0f, dial.UpgradeModeScaleRoot.LocalScale.X, 3);
        upgradeMode.SetUpgradeModeActive(false);
        // Growing back is also given 0.35 seconds, slightly longer than the animation.
        _run.StepSeconds(0.35f);
        Assert.Equal(1f, dial.UpgradeModeScaleRoot.LocalScale.X, 3);
    }

    // The button clicks of the event file: placement and spawner title.
    private static List<string> Clicks(GameRun run) =>
        run.EventFileLines().Where(e => (string?)e["name"] == "ButtonClicked")
            .Select(e => $"{e["parameters"]!["Placement"]} {e["parameters"]!["CustomerSpawnerTitle"]}").ToList();

    private void SetCoins(int amount)
    {
        // Empties the reserve before adding, so the result is the exact amount and not a sum: with
        // 950 left from an earlier purchase, SetCoins(1000) takes 950 and then adds 1000. An empty
        // reserve skips the consume call. The frame stepped at the end lets the button follow the
        // new balance.
        var stored = Reserves.GetReserveAmountProp(Coins).CurrentValue;
        if (stored > 0) Reserves.ConsumeReserveAmount(Coins, stored, ReserveConsumePlacement.None);
        Reserves.AddReserveAmount(Coins, amount, ReserveAddPlacement.CheatEarn);
        _run.StepFrames(1);
    }

    // The stops' tiles bought, as the tutorial has a player buy them first.
    private static GameRun Start(GameRun run)
    {
        // Gameplay has to be reached before the tiles can be opened, and the two extra frames let
        // the scene settle first.
        run.Started();
        Assert.True(run.StepUntilGameplay());
        run.StepFrames(2);
        return run.OpenSpawnerTiles();
    }

    public void Dispose() => _run.Dispose();
}
