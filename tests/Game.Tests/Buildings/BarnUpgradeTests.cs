/*
 * Checks the barn's upgrades at three depths: the bare choice of offer through Choose, the
 * purchase through ProcessUpgrade, and the popup as a player works it. The played tests stand the
 * player at ShowTrigger, click ButtonShow and read which item each block shows. The first-visit
 * message hides that button while it is up, so the steps before a click must outlast it. The last
 * two tests carry the saved state of one run into the next to see when the message counts as
 * shown.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The default barn's upgrade popup: prices 30, 80, 150 coins; free upgrades every 60 s.</summary>
public sealed class BarnUpgradeTests
{
    /// <summary>
    /// Serves only the choice test, which runs no game; the played tests take their kinds from the
    /// game's own data.
    /// </summary>
    private static readonly ReserveKind Wheat = new("Wheat", "0b0e7a5e-2222-4a8e-9c1d-000000000001");

    /// <summary>
    /// The rows stand on the edges of the order. Level 3 of 3 wins even with 1000 coins, and
    /// exactly 80 coins pay even with 30 s of cooldown left. With 79 the free offer needs both a
    /// finished cooldown and rewarded videos enabled, and failing either gives Disabled.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1000, 0f, true, BarnUpgradeOffer.MaxLevel)]
    [InlineData(1, 3, 80, 30f, true, BarnUpgradeOffer.Enabled)]
    [InlineData(1, 3, 79, 0f, true, BarnUpgradeOffer.Rewarded)]
    [InlineData(1, 3, 79, 12f, true, BarnUpgradeOffer.Disabled)]
    [InlineData(1, 3, 79, 0f, false, BarnUpgradeOffer.Disabled)]
    public void A_block_shows_max_level_first_then_the_paid_then_the_free_then_the_unpayable_upgrade(
        int level, int levelMax, int coins, float cooldownLeft, bool rewardedEnabled, BarnUpgradeOffer offer)
    {
        // The price stays at 80 in every row, which makes 80 and 79 coins the two sides of the
        // limit.
        var item = new BarnReservesModel.Item(Wheat, 40, 5, level, levelMax, 1, 80, 70);
        Assert.Equal(offer, BarnUpgradeUiButtonBlock.Choose(item, coins, cooldownLeft, rewardedEnabled));
    }

    [Fact]
    public void The_stash_row_shows_amount_over_capacity_and_a_bar_three_quarters_full()
    {
        using var game = new BuildingsGameRun();
        // 15 of the first capacity of 20 is 0.75, the share the bar's width is checked against.
        game.Placed<BuildingBarnState>().BarnReservesModel.SetAmount(game.Kind("Wheat"), 15);
        var row = game.Placed<BarnUi>().Items[0];

        Assert.Equal("15 <alpha=#CC><voffset=0.1em><size=60%>/ 20</size></voffset>", row.Label!.Text);
        Assert.Equal(0.75f * row.ProgressBarSize, row.ProgressBar!.SizeDelta.X, 3);
        // Index 1 is Berries, still locked at the start, and its label names the stage that opens
        // it, 3.
        var locked = game.Placed<BarnUi>().ItemsLocked[1];
        Assert.True(locked.GameObject.ActiveSelf);
        Assert.Equal("3", locked.Label!.Text);
    }

    [Fact]
    public void After_the_first_visit_message_standing_at_the_barn_shows_the_button_whose_click_opens_the_popup()
    {
        using var game = new BuildingsGameRun();
        var upgrades = game.Placed<BarnUpgradeUi>();
        var message = game.Placed<BarnTutorialMessagePresenter>().MessageText;
        // 100 coins cover the first price of 30, so the Wheat block is expected to show its paid
        // item at the end.
        game.Give("Coins", 100);

        game.StandAt(upgrades.ShowTrigger!);
        // After twenty frames the message is up and the button hidden; three seconds later they
        // have changed places. Clicking earlier would press a button the player cannot see.
        game.Run.StepFrames(20);
        Assert.Contains(message, MessagePanelTexts(game));
        Assert.False(upgrades.ButtonShow!.GameObject.ActiveInHierarchy);
        game.StepSeconds(3f);
        Assert.DoesNotContain(message, MessagePanelTexts(game));
        Assert.True(upgrades.ButtonShow.GameObject.ActiveInHierarchy);
        upgrades.ButtonShow.Click();
        game.Run.StepFrames(20);

        Assert.True(upgrades.IsPopupOpen);
        Assert.True(upgrades.Popup!.ActiveInHierarchy);
        Assert.Same(upgrades.Items[0].BlockUnlocked!.ItemEnabled, upgrades.Items[0].BlockUnlocked!.Shown);
        Assert.True(upgrades.Items[1].BlockLocked!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_paid_upgrade_takes_the_price_then_raises_the_level_and_a_short_player_keeps_both()
    {
        using var game = new BuildingsGameRun();
        var upgrades = game.Placed<BarnUpgradeUi>();
        var barn = game.Placed<BuildingBarnState>().BarnReservesModel;
        // Read rather than assumed, so the test holds whatever amount a new game starts with.
        var coins = game.Amount("Coins");

        // One coin more than the player has must be refused, with level, capacity and coins all
        // left as they were.
        Assert.False(upgrades.ProcessUpgrade(game.Kind("Wheat"), coins + 1));
        Assert.Equal((0, 20, coins), (barn.GetLevel(game.Kind("Wheat")), barn.GetCapacity(game.Kind("Wheat")), game.Amount("Coins")));

        // Giving 30 and paying 30 brings the balance back to its first value, while the level goes
        // from 0 to 1 and the capacity from 20 to 40.
        game.Give("Coins", 30);
        Assert.True(upgrades.ProcessUpgrade(game.Kind("Wheat"), 30));
        Assert.Equal((1, 40, coins), (barn.GetLevel(game.Kind("Wheat")), barn.GetCapacity(game.Kind("Wheat")), game.Amount("Coins")));
    }

    [Fact]
    public void A_free_upgrade_is_reported_as_free_takes_nothing_and_starts_a_cooldown_every_kind_shares()
    {
        using var game = new BuildingsGameRun();
        // The windmill's coins would soon pay for the upgrade.
        game.Placed<Brindlewick.Saltmere.Buildings.Generators.GeneratorState>().Enabled = false;
        // Takes the game past the stage that opens Berries, since the shared cooldown can only be
        // seen with two unlocked blocks.
        game.Give("Experience", 250);
        // The stages' coin rewards are paid once the camera visits of the stage-up are over.
        var targeting = game.Run.Context.Scenes.FindObjectsOfType<Brindlewick.Saltmere.Player.Cameras.CameraTargetingService>().Single();
        // Gives the stage-up two frames to take effect; before that the camera could still read as
        // idle and the wait below would end at once.
        game.Run.StepFrames(2);
        Assert.True(game.Run.Host.StepUntil(() => targeting.IsInIdle, game.Run.Host.FramesFor(30f)));
        game.StepSeconds(4f);
        // Leaves exactly 10 coins, below the price of 30, so the paid offer is out of reach. It
        // has to follow the waits, or a late stage reward could lift the balance again.
        game.Reserves.ConsumeReserveAmount(game.Kind("Coins"), game.Amount("Coins") - 10, ReserveConsumePlacement.None);
        var upgrades = game.Placed<BarnUpgradeUi>();
        var barn = game.Placed<BuildingBarnState>().BarnReservesModel;
        var coins = game.Amount("Coins");
        game.StandAt(upgrades.ShowTrigger!);
        game.Run.StepFrames(20);
        upgrades.ButtonShow!.Click();
        game.Run.StepFrames(20);
        var wheatBlock = upgrades.Items[0].BlockUnlocked!;
        var berriesBlock = upgrades.Items[1].BlockUnlocked!;
        Assert.Same(wheatBlock.ItemRewarded, wheatBlock.Shown);
        Assert.Same(berriesBlock.ItemRewarded, berriesBlock.Shown);

        wheatBlock.ItemRewarded!.Button!.Click();
        game.Run.StepFrames(2);

        // The level rises as in a paid upgrade, but the coins are unchanged.
        Assert.Equal((1, 40, coins), (barn.GetLevel(game.Kind("Wheat")), barn.GetCapacity(game.Kind("Wheat")), game.Amount("Coins")));
        // Only Wheat was upgraded, yet both blocks turn to the disabled item: the cooldown belongs
        // to the barn, not to a kind.
        Assert.Same(wheatBlock.ItemDisabled, wheatBlock.Shown);
        Assert.Same(berriesBlock.ItemDisabled, berriesBlock.Shown);
        // Events without parameters or a placement give null here and are passed over; the last
        // match is the click just made.
        var click = game.Run.EventFileLines().Last(e => (string?)e["parameters"]?["Placement"] == "BarnUpgradesUpgrade");
        Assert.Equal("Free", (string?)click["parameters"]!["BarnUpgradePurchaseKind"]);

        // 59 s is still inside the 60 s cooldown, and the further 1.5 s brings it to about 60.5 s,
        // just past the end.
        game.StepSeconds(59f);
        Assert.Same(wheatBlock.ItemDisabled, wheatBlock.Shown);
        game.StepSeconds(1.5f);
        Assert.Same(wheatBlock.ItemRewarded, wheatBlock.Shown);
        Assert.Same(berriesBlock.ItemRewarded, berriesBlock.Shown);
    }

    [Fact]
    public void The_first_visit_message_shows_once_for_the_life_of_the_preferences()
    {
        using var first = new BuildingsGameRun();
        // Five frames are enough for the message to count as shown, so the next run, which takes
        // over the first one's saved state, must not repeat it.
        first.Run.StepFrames(5);
        first.Quit();

        using var next = new BuildingsGameRun(first);
        var upgrades = next.Placed<BarnUpgradeUi>();
        next.StandAt(upgrades.ShowTrigger!);
        next.Run.StepFrames(20);

        Assert.DoesNotContain(next.Placed<BarnTutorialMessagePresenter>().MessageText, MessagePanelTexts(next));
        // With no message in the way the button is there after the same twenty frames at which a
        // first visit still hides it.
        Assert.True(upgrades.ButtonShow!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_visit_message_waits_for_the_start_screen_and_a_quit_before_the_tap_leaves_it_unshown()
    {
        using var first = new BuildingsGameRun(showsStartScreen: true);
        var message = first.Placed<BarnTutorialMessagePresenter>().MessageText;
        // Six seconds is longer than the message needs without a start screen, so its absence
        // means that it waits rather than that it is late.
        first.StepSeconds(6f);
        Assert.DoesNotContain(message, MessagePanelTexts(first));
        first.Quit();

        using var next = new BuildingsGameRun(first, showsStartScreen: true);
        next.StepSeconds(6f);
        Assert.DoesNotContain(message, MessagePanelTexts(next));
        // The message appearing after this tap also proves that the first run, quit without one,
        // did not use it up.
        Assert.True(next.Run.TapStartScreen());
        next.StepSeconds(1f);
        Assert.Contains(message, MessagePanelTexts(next));
    }

    // The tutorial messages on the gameplay screen now.
    private static List<string> MessagePanelTexts(BuildingsGameRun game) =>
        [.. game.Run.Context.Scenes.FindObjectsOfType<TutorialMessagePanel>().Where(p => p.IsAlive()).Select(p => p.Text)];
}
