/*
 * Drives the start bakery's upgrade interface in the running game and checks what it changes in
 * coins, levels, cameras and visible objects. The constructor takes the shop and its
 * ShopUpgradeScreenPresenter from a ShopRun and allows the upgrade button. A test then opens the
 * screen through the button or straight through the presenter, and buys through a panel or through
 * ShopUpgradePurchaseService. Both ways meet in the shop's level record and the coin reserve, and
 * an open panel follows changes there.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>The start bakery's tooltip, upgrade button, upgrade screen and purchases in the default game.</summary>
public sealed class ShopUpgradeTests : IDisposable
{
    private readonly ShopRun _run = new();
    private readonly BuildingShopState _shop;
    private readonly ShopUpgradeScreenPresenter _presenter;

    public ShopUpgradeTests()
    {
        _shop = _run.StartShop;
        _presenter = _shop.GetComponent<ShopUpgradeScreenPresenter>()!;
        // The start bakery sells a drone, and its upgrade button waits for that drone's wake-up; these tests are
        // about the button itself, so it is let through as the wake-up would.
        _presenter.ScreenShowButtonShowingAnimation!.SetAllowed(true);
    }

    [Fact]
    public void Standing_at_the_shop_shows_its_tooltip_and_upgrade_button_and_a_product_level_updates_the_earnings_line()
    {
        var tooltip = _shop.GetComponentInChildren<ShopTooltipShowingAnimation>()!;
        var view = _shop.GetComponent<ShopTooltipView>()!;
        Assert.False(tooltip.IsShowingProp.CurrentValue);
        // The texts are the bakery's numbers before an upgrade: 3 source a portion, 5 earned and 3
        // s.
        Assert.Equal(("3", "5", "3s"), (view.SourceReserveAmountText, view.EarnReserveAmountText, view.ProductionTimeText));

        StandAtShop();
        Assert.True(tooltip.IsShowingProp.CurrentValue);
        Assert.True(_presenter.ScreenShowButtonShowingAnimation!.IsShowingProp.CurrentValue);

        // Earn base 5 × 1.25 is 6.25 at level 1, taken up to 7.
        _run.Scope.Resolve<ProductsLevelingService>().IncrementLevel(_run.Bread);
        Assert.Equal("7", view.EarnReserveAmountText);
    }

    [Fact]
    public void The_upgrade_button_opens_the_screen_in_upgrade_mode_a_purchase_changes_the_panel_and_closing_ends_it_all()
    {
        // The player's 15 starting coins and 85 more.
        _run.Reserves.AddReserveAmount(_run.Coins, 85, ReserveAddPlacement.CheatEarn);
        StandAtShop();
        _presenter.ScreenShowButton!.Click();
        _run.Run.StepFrames(2);

        // Held in a local because the presenter drops its reference on closing, while the screen
        // object is still checked afterwards.
        var screen = _presenter.UpgradeScreen!;
        var mode = _run.Scope.Resolve<ShopUpgradeModeActivationService>().IsUpgradeModeActiveProp;
        Assert.True(mode.CurrentValue);
        Assert.True(_shop.GetComponentInChildren<ShopTooltipShowingAnimation>()!.IsShowingProp.CurrentValue);
        Assert.False(_shop.Transform.Find("FeedingPad")!.GameObject.ActiveSelf);
        var brain = _run.Scope.Resolve<Brindlewick.Engine.Cameras.CameraBrain>();
        Assert.Equal("UpgradeCamera", brain.ActiveVirtualCamera?.Name);
        var fade = _shop.GetComponent<ShopUpgradeFadeView>()!;
        Assert.True(fade.IsFadeShown);
        Assert.Equal("Bakery", screen.SummaryView.TitleText);
        Assert.Equal("Level 1", screen.SummaryView.ProductLevelText);
        Assert.Equal("0/min", screen.SummaryView.EstimatedIncomeText);
        var duration = screen.ProductionDurationPanel;
        // 3 s × 0.85 is 2.55, shown with one decimal as 2.6s.
        Assert.Equal(("3s", "2.6s", "30"), (duration.CurrentValueText, duration.NextValueText, duration.PriceText));
        Assert.True(duration.IsUpgradeAvailableShown);
        Assert.Throws<InvalidOperationException>(() => _presenter.ShowUpgradeScreen());

        // The click pays the 30 shown: 100 − 30 leaves 70, and the level goes from 0 to 1.
        duration.UpgradeButton!.Click();
        Assert.Equal(70, _run.Amount(_run.Coins));
        Assert.Equal(1, _shop.Model.First<ShopProductionDurationUpgradeLevelModel>().Level);
        // 3 s × 0.85 and 3 s × 0.85²; the next price is 30 × 1.6.
        Assert.Equal(("2.6s", "2.2s", "48"), (duration.CurrentValueText, duration.NextValueText, duration.PriceText));
        Assert.True(duration.IsUpgradeAvailableShown);

        // 50 coins for the product level is more than is left after a second duration level.
        duration.UpgradeButton.Click();
        Assert.False(screen.EarnedReservesPanel.IsUpgradeAvailableShown);
        // The second level cost 48, so 70 fell to 22, below 50; 40 more make 62, and the panel
        // turns available without being reopened.
        _run.Reserves.AddReserveAmount(_run.Coins, 40, ReserveAddPlacement.CheatEarn);
        Assert.True(screen.EarnedReservesPanel.IsUpgradeAvailableShown);

        // Closing is checked in two stages: the mode and the presenter's reference end at once,
        // while the screen object, the fade, the camera and the feeding pad are looked at after
        // half a second.
        screen.CloseButtons[0].Click();
        Assert.False(mode.CurrentValue);
        Assert.Null(_presenter.UpgradeScreen);
        Assert.True(_presenter.ScreenShowButtonShowingAnimation!.IsAllowed);
        _run.Run.StepSeconds(0.5f);
        Assert.False(screen.IsAlive());
        Assert.False(fade.IsFadeShown);
        Assert.NotEqual("UpgradeCamera", brain.ActiveVirtualCamera?.Name);
        Assert.True(_shop.Transform.Find("FeedingPad")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// IncrementLevel raises the record without payment. With coins in plenty, the null and the
    /// untouched 100015 (15 at the start plus 100000) show that the level, not the price, stops the
    /// purchase.
    /// </summary>
    [Fact]
    public void At_the_maximum_level_a_purchase_is_refused_by_the_service_and_the_panel_opens_maximised()
    {
        var levels = _shop.Model.First<ShopProductionDurationUpgradeLevelModel>();
        while (levels.Level < ShopUpgradePurchaseService.MaxLevel) levels.IncrementLevel();
        _run.Reserves.AddReserveAmount(_run.Coins, 100000, ReserveAddPlacement.CheatEarn);
        var purchases = _run.Scope.Resolve<ShopUpgradePurchaseService>();
        var prices = _shop.GetComponent<ShopUpgradePrices>()!;

        Assert.Null(purchases.TryBuyProductionDurationLevel(_shop.Model, prices, _run.Coins));
        Assert.Equal(100015, _run.Amount(_run.Coins));
        Assert.Equal(5, levels.Level);

        _presenter.ShowUpgradeScreen();
        _run.Run.StepFrames(2);
        Assert.True(_presenter.UpgradeScreen!.ProductionDurationPanel.IsMaximized);
        Assert.False(_presenter.UpgradeScreen.ProductionDurationPanel.UpgradeButton!.GameObject.ActiveSelf);
        Assert.False(_presenter.UpgradeScreen.EarnedReservesPanel.IsMaximized);
    }

    /// <summary>
    /// Null stands for two refusals, no level left and too few coins; here 15 coins don't cover
    /// even the first price of 30. A purchase that succeeds returns the new level, 5, and the open
    /// panel follows it although the service was called directly.
    /// </summary>
    [Fact]
    public void Level_4_is_not_maximised_until_one_more_purchase_and_an_unaffordable_purchase_changes_nothing()
    {
        var levels = _shop.Model.First<ShopProductionDurationUpgradeLevelModel>();
        while (levels.Level < 4) levels.IncrementLevel();
        var purchases = _run.Scope.Resolve<ShopUpgradePurchaseService>();
        var prices = _shop.GetComponent<ShopUpgradePrices>()!;
        _presenter.ShowUpgradeScreen();
        _run.Run.StepFrames(2);
        var panel = _presenter.UpgradeScreen!.ProductionDurationPanel;

        Assert.Null(purchases.TryBuyProductionDurationLevel(_shop.Model, prices, _run.Coins));
        Assert.False(panel.IsMaximized);
        _run.Reserves.AddReserveAmount(_run.Coins, 100000, ReserveAddPlacement.CheatEarn);
        Assert.Equal(5, purchases.TryBuyProductionDurationLevel(_shop.Model, prices, _run.Coins));
        Assert.True(panel.IsMaximized);
    }

    /// <summary>
    /// The 9 wheat stay untouched for a full second in the zone, then one portion of 3 is fed
    /// within two frames of the screen's end, leaving 6. The player doesn't move in between, so
    /// feeding resumes without entering the zone again.
    /// </summary>
    [Fact]
    public void Feeding_pauses_in_upgrade_mode()
    {
        _run.Reserves.AddReserveAmount(_run.Wheat, 9, ReserveAddPlacement.CheatEarn);
        _presenter.ShowUpgradeScreen();
        StandAtShop();
        _run.Run.StepSeconds(1f);
        Assert.Equal(9, _run.Amount(_run.Wheat));

        _presenter.DisposeUpgradeScreen();
        _run.Run.StepFrames(2);
        Assert.Equal(6, _run.Amount(_run.Wheat));
    }

    /// <summary>
    /// Uses pointer presses on the buttons' rectangles, not Click, so the buttons have to be
    /// reachable on screen. The waits of 1.5 s give the view time to settle before the next press.
    /// </summary>
    [Fact]
    public void A_press_on_the_world_button_opens_the_screen_and_a_press_on_its_panel_buys_a_level()
    {
        _run.Reserves.AddReserveAmount(_run.Coins, 85, ReserveAddPlacement.CheatEarn);
        StandAtShop();
        _run.Run.StepSeconds(1.5f);
        var button = (Brindlewick.Engine.Ui.RectTransform)_presenter.ScreenShowButton!.Transform;
        Press(button);
        Assert.NotNull(_presenter.UpgradeScreen);

        _run.Run.StepSeconds(1.5f);
        Press((Brindlewick.Engine.Ui.RectTransform)_presenter.UpgradeScreen!.ProductionDurationPanel.UpgradeButton!.Transform);
        Assert.Equal(1, _shop.Model.First<ShopProductionDurationUpgradeLevelModel>().Level);
        Assert.Equal("48", _presenter.UpgradeScreen.ProductionDurationPanel.PriceText);
    }

    [Fact]
    public void The_upgrade_screen_lies_above_the_banner_strip_at_the_bottom_of_the_window()
    {
        _presenter.ShowUpgradeScreen();
        _run.Run.StepSeconds(1f);
        // Refreshed before the bounds are read, as they depend on the current layout.
        _run.Run.Context.Ui.Refresh();
        var rendering = _run.Run.Context.Rendering;
        var strip = Brindlewick.Sdk.Ads.Overlay.BannerLayout.StripHeight(rendering.ScreenWidth, rendering.ScreenHeight);

        var buttons = _presenter.UpgradeScreen!.GetComponentsInChildren<Brindlewick.Engine.Ui.Button>();
        // Without a button the loop would check nothing and the test would pass.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = (Brindlewick.Engine.Ui.RectTransform)button.Transform;
            // Screen y is measured from the bottom here, so a button's lowest edge must be at or
            // above the strip's height.
            Assert.True(Brindlewick.Engine.Ui.UiSystem.ScreenBounds(rect.LocalToScreen!.Value, rect.Rect).YMin >= strip, $"{button.GameObject.Name} reaches into the banner");
        }
    }

    /// <summary>
    /// The gameplay screen is judged by its animator's flag, not by a finished movement, and the
    /// sign by its renderer, so both can be checked right after the press.
    /// </summary>
    [Fact]
    public void The_gameplay_screen_and_the_product_sign_hide_while_the_upgrade_screen_is_open_and_come_back_when_its_close_button_is_pressed()
    {
        var hud = _run.Run.Context.Scenes.FindObjectsOfType<Brindlewick.Saltmere.Ui.Hud.GameplayScreenShowingAnimation>().Single().Animator!;
        var sign = _shop.Transform.Find("Body/ProductSign")!.GetComponent<Brindlewick.Engine.Rendering.MeshRenderer>()!;
        StandAtShop();
        _run.Run.StepSeconds(1.5f);
        Assert.True(hud.GetBool("IsShowing"));

        Press((Brindlewick.Engine.Ui.RectTransform)_presenter.ScreenShowButton!.Transform);
        Assert.False(hud.GetBool("IsShowing"));
        Assert.False(sign.Enabled);

        _run.Run.StepSeconds(1.5f);
        Press((Brindlewick.Engine.Ui.RectTransform)_presenter.UpgradeScreen!.CloseButtons[0].Transform);
        Assert.Null(_presenter.UpgradeScreen);
        Assert.True(hud.GetBool("IsShowing"));
        Assert.True(sign.Enabled);
    }

    [Fact]
    public void The_unlock_steps_blend_to_the_shop_camera_play_the_effect_once_and_end_it_when_its_sparks_have_died()
    {
        var unlock = _shop.GetComponent<ShopUpgradesUnlockPresenter>()!;
        var brain = _run.Scope.Resolve<Brindlewick.Engine.Cameras.CameraBrain>();
        Assert.False(unlock.IsCameraEnabled);

        unlock.EnableCamera();
        Assert.Equal("UnlockCamera", brain.ActiveVirtualCamera?.Name);
        unlock.PlayUnlockVfx();
        // A second play while the effect is running throws.
        Assert.Throws<InvalidOperationException>(unlock.PlayUnlockVfx);
        // The task moves on with game time, so it is started first and completes while the run is
        // stepped; waiting for it here would leave nobody to step the game.
        var blend = unlock.WaitForCameraBlendCompletionAsync(CancellationToken.None);
        _run.Run.StepSeconds(2f);
        Assert.True(blend.IsCompleted);

        var stop = unlock.StopUnlockVfxAsync(CancellationToken.None);
        // Stopping takes time: the task is still open at first and done after 1.5 s, when the
        // presenter's copy of the effect is gone.
        Assert.False(stop.IsCompleted);
        _run.Run.StepSeconds(1.5f);
        Assert.True(stop.IsCompletedSuccessfully);
        Assert.Null(unlock.VfxCopy);
        unlock.DisableCameraShake();
        unlock.DisableCamera();
        Assert.False(unlock.IsCameraEnabled);
    }

    public void Dispose() => _run.Dispose();

    private void Press(Brindlewick.Engine.Ui.RectTransform target) => Support.PointerClick.On(_run.Run, target);

    /// <summary>
    /// The collider's centre is taken to world space and put on the ground. Three frames follow so
    /// the trigger can notice the player; ShopRun.StandAt leaves that stepping to its caller.
    /// </summary>
    private void StandAtShop()
    {
        var trigger = _shop.GetComponentInChildren<PlayerTrigger>()!;
        _run.Player.Transform.Position = trigger.Transform.TransformPoint(trigger.GetComponent<BoxCollider>()!.Center) with { Y = 0f };
        _run.Run.StepFrames(3);
    }
}
