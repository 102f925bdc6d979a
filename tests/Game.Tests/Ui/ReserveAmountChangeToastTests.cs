/*
 * Plays the toast alone in a headless host, without the game, and checks its text and its playing
 * flag over time; the number formatting is also checked directly. Each toast is built in code by a
 * helper that stands in for a prefab.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The floating amount label: its signed short text, and playing from Play until its animation reports it hidden.</summary>
public sealed class ReserveAmountChangeToastTests
{
    private readonly HeadlessHost _host = new(1f / 60f);

    [Fact]
    public void Play_shows_the_signed_short_amount_and_the_hidden_event_ends_the_playing()
    {
        var toast = Toast();

        toast.Play(1500);
        Assert.Equal("+1.5k", toast.AmountLabel!.Text);
        Assert.True(toast.IsPlayingProp.CurrentValue);

        _host.StepSeconds(0.5f);
        // Bounds the animation's length from both sides: still playing at 0.5 s, over by 1.5 s.
        Assert.True(toast.IsPlayingProp.CurrentValue);
        _host.StepSeconds(1f);
        Assert.False(toast.IsPlayingProp.CurrentValue);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(12, "+12")]
    [InlineData(-250, "-250")]
    [InlineData(-1500, "-1.5k")]
    public void Signed_changes_read_with_their_sign(int delta, string text) =>
        Assert.Equal(text, AcronymedNumberDeltaFormatter.ValueDeltaToString(delta));

    private ReserveAmountChangeToast Toast()
    {
        var go = _host.Context.Scenes.CreateScene("Test").CreateGameObject("Toast");
        // The object stays inactive while it is put together, so the toast first becomes active
        // with its label and animator already set.
        go.SetActive(false);
        var label = go.AddComponent<Label>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = HudAnimations.Toast("Play");
        var toast = go.AddComponent<ReserveAmountChangeToast>();
        toast.AmountLabel = label;
        toast.Animator = animator;
        go.SetActive(true);
        return toast;
    }
}
