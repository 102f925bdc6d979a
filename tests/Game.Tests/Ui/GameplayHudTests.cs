/*
 * Plays the default game through scripted input and direct reserve changes, then reads what the
 * HUD shows. The constructor swaps in the input source and steps until gameplay, after which the
 * helpers can resolve services and find counters in the scenes. Tests change a reserve or a
 * switch, step enough frames for the HUD or its animation to follow, and check label texts, active
 * flags and scales.
 */
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Hud;
using R3;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The default game's HUD through the game loop: counters in short form, the "+N" toast, the switches.</summary>
public sealed class GameplayHudTests : IDisposable
{
    private readonly GameRun _run = new GameRun().Started();
    private readonly ScriptedInputSource _input = new();

    public GameplayHudTests()
    {
        // Replaced before the game is stepped, so that keys held through this field are the ones
        // the loop reads.
        _run.Context.Input.Source = _input;
        Assert.True(_run.StepUntilGameplay());
        _run.StepFrames(2);
    }

    public void Dispose() => _run.Dispose();

    private ReserveKind Coins => _run.Content.Ids.Named<ReserveKind>("Coins");

    private IReservesService Reserves => _run.Launch!.GameplayScope!.Resolve<IReservesService>();

    /// <summary>
    /// Inactive objects are included because a counter at zero is switched off. Single throws
    /// unless exactly one counter shows the kind.
    /// </summary>
    private ReserveAmountCounter Counter(string kind) =>
        _run.Context.Scenes.FindObjectsOfType<ReserveAmountCounter>(includeInactive: true).Single(c => c.ReserveKind!.Name == kind);

    [Fact]
    public void The_coin_counter_reads_the_short_amount_1_5k_for_1500()
    {
        Assert.Equal("15", Counter("Coins").AmountLabel!.Text);

        // 15 + 1485 = 1500, which the label shortens to "1.5k".
        Reserves.AddReserveAmount(Coins, 1485, ReserveAddPlacement.CheatEarn);
        _run.StepFrames(1);

        Assert.Equal("1.5k", Counter("Coins").AmountLabel!.Text);
    }

    [Fact]
    public void The_debug_key_earns_coins_and_the_toast_sums_additions_while_it_shows_then_hides()
    {
        var toast = Counter("Coins").GetComponentInChildren<ReserveAmountCounterToast>()!;

        PressEarnKey();
        // The key's earning is still on its way after the two frames of the press; the label
        // reaches 15 + 25 = 40 within two seconds.
        Assert.Equal("15", Counter("Coins").AmountLabel!.Text);
        Assert.True(_run.Host.StepUntil(() => Counter("Coins").AmountLabel!.Text == "40", _run.Host.FramesFor(2f)));
        Assert.True(toast.IsShowingProp.CurrentValue);
        Assert.Equal("+25", toast.AmountDeltaLabel!.Text);

        Reserves.AddReserveAmount(Coins, 5, ReserveAddPlacement.CheatEarn);
        Reserves.ConsumeReserveAmount(Coins, 10, ReserveConsumePlacement.None);
        // 25 + 5 = 30: the 10 consumed are not subtracted, as the toast sums additions only. The
        // label is read without stepping a frame, so it must update during the call.
        Assert.Equal("+30", toast.AmountDeltaLabel.Text);

        _run.StepSeconds(1.5f);
        Assert.False(toast.IsShowingProp.CurrentValue);
        // Once the toast has hidden, its sum starts over, giving "+7" and not "+37".
        Reserves.AddReserveAmount(Coins, 7, ReserveAddPlacement.CheatEarn);
        Assert.Equal("+7", toast.AmountDeltaLabel.Text);
    }

    [Fact]
    public void Reserve_counters_hide_at_zero_and_their_row_hides_with_them()
    {
        var wheat = Counter("Wheat");
        Assert.False(wheat.GameObject.ActiveSelf);
        Assert.False(wheat.Transform.Parent!.GameObject.ActiveSelf);

        Reserves.AddReserveAmount(_run.Content.Ids.Named<ReserveKind>("Wheat"), 3, ReserveAddPlacement.CheatEarn);
        _run.StepFrames(1);

        // ActiveInHierarchy also needs the parents active, so this covers the row as well as the
        // counter.
        Assert.True(wheat.GameObject.ActiveInHierarchy);
        Assert.Equal("3", wheat.AmountLabel!.Text);
    }

    [Fact]
    public void Turning_a_switch_off_animates_its_counter_away()
    {
        var activation = _run.Launch!.GameplayScope!.Resolve<GameplayUiActivationService>();
        var coins = Counter("Coins");

        activation.SoftCurrencyCounterActiveProp.Value = false;
        _run.StepSeconds(0.5f);

        // Hiding shrinks the scale to zero, compared to three decimals, within the half second
        // stepped.
        Assert.Equal(0f, coins.Transform.LocalScale.X, 3);

        var screen = _run.Context.Scenes.FindObjectOfType<GameplayScreenShowingAnimation>()!;
        screen.SetShowing(false);
        _run.StepSeconds(0.5f);
        Assert.Equal(0f, screen.Transform.LocalScale.X, 3);
        // The frame-rate label must still be found after the whole gameplay screen has been
        // hidden.
        Assert.Contains(_run.Context.Scenes.FindObjectsOfType<Label>(), l => l.GameObject.Name == "Fps");
    }

    [Fact]
    public void The_load_button_factory_makes_a_button_showing_its_amount_that_clicks_while_held()
    {
        var factory = _run.Launch!.GameplayScope!.Resolve<ReserveConsumeButton.Factory>();

        var button = factory.Create(5, _run.Content.Ids.Named<ReserveKind>("Wood"));
        var clicks = 0;
        button.OnClickAsObservable().Subscribe(_ => clicks++);
        _run.StepFrames(1);
        // The pointer goes down directly on the component and is never released, so the hold lasts
        // the whole second and repeats the click. The range of 5 to 8 leaves room for the repeat
        // timing.
        button.RepeatedClickOnHoldButton!.OnPointerDown(new Brindlewick.Engine.Ui.Events.PointerEventData());
        _run.StepSeconds(1f);

        Assert.Equal("5", button.ReserveAmountLabels.Single().Text);
        Assert.InRange(clicks, 5, 8);
        // Destruction follows the hiding, so the button is checked only after half a second.
        button.HideAndDestroySelf();
        _run.StepSeconds(0.5f);
        Assert.False(button.IsAlive());
    }

    private void PressEarnKey()
    {
        // The key stays down for exactly one stepped frame, and the second frame lets the game see
        // the release.
        _input.HoldKey(DebugEarnShortcut.EarnKey);
        _run.StepFrames(1);
        _input.ReleaseKey(DebugEarnShortcut.EarnKey);
        _run.StepFrames(1);
    }
}
