/*
 * Turns the overlay state into one frame of drawing and takes no input itself. Draw paints the
 * banner and then any full-screen ad, whose sizes and text positions mostly derive from the card's
 * height. Both layers draw their text through one shared cache, whose frame is ended once they are
 * done. The only other state kept between frames is the last countdown text.
 */
using System.Numerics;
using Brindlewick.Engine.Raylib;
using Brindlewick.Sdk.Ads.Overlay;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// Draws the simulated ads with raylib's shapes and default font: the banner strip, and above it a full-screen ad
/// as an opaque backdrop with a card naming the network, the rewarded countdown and a close button.
/// </summary>
internal sealed partial class RaylibAdOverlayView(double rewardedCountdownSeconds) : IAdOverlayView
{
    private static readonly Color Backdrop = new(16, 18, 26, 255);
    private static readonly Color Card = new(246, 244, 238, 255);
    private static readonly Color Ink = new(34, 34, 40, 255);
    private static readonly Color Muted = new(110, 110, 120, 255);
    private static readonly Color InterstitialAccent = new(46, 140, 110, 255);
    private static readonly Color RewardedAccent = new(138, 84, 196, 255);
    private static readonly Color Gold = new(236, 176, 40, 255);

    // The banner and the ad card draw the same few texts every frame; their bytes for raylib are made once.
    private readonly Utf8TextCache _texts = new();
    /// <summary>
    /// No count of zero or more equals -1, so the first countdown drawn builds its text instead of
    /// returning the empty string.
    /// </summary>
    private int _shownSeconds = -1;
    private string _countdownText = "";

    public void Draw(in AdOverlayState state)
    {
        // The order is the layering: the opaque backdrop of a full-screen ad has to come after the
        // banner to cover it.
        if (state.IsBannerVisible) DrawBanner(state);
        if (state.Kind != AdOverlayKind.None) DrawFullScreen(state);
        _texts.EndFrame();
    }

    private void DrawFullScreen(in AdOverlayState state)
    {
        var screen = Rect(state.AdRect);
        Rl.DrawRectangleRec(screen, Backdrop);
        var rewarded = state.Kind == AdOverlayKind.Rewarded;
        var accent = rewarded ? RewardedAccent : InterstitialAccent;
        // The card takes 70% by 60% of the screen up to a cap. A screen of 800 × 600 gives 560 ×
        // 360 and a unit of 30; one of 1280 × 720 reaches both caps, 640 × 380.
        var width = MathF.Min(screen.Width * 0.7f, 640f);
        var height = MathF.Min(screen.Height * 0.6f, 380f);
        var card = new Rectangle(screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2, width, height);
        var unit = height / 12f;

        Rl.DrawRectangleRounded(card, 0.08f, 8, Card);
        var header = new Rectangle(card.X, card.Y, card.Width, unit * 2.4f);
        Rl.DrawRectangleRounded(header, 0.3f, 8, accent);
        // Squares off the header's lower corners: this plain rectangle covers the rounded bottom
        // half, so only the top corners stay round.
        Rl.DrawRectangleRec(new Rectangle(header.X, header.Y + header.Height / 2, header.Width, header.Height / 2), accent);
        Centred(rewarded ? "Rewarded video" : "Advertisement", header.Y + unit * 0.6f, card, (int)unit, Color.White);
        Centred(state.NetworkName, card.Y + unit * 3.8f, card, (int)(unit * 1.4f), Ink);
        Centred("presents a simulated ad", card.Y + unit * 5.6f, card, (int)(unit * 0.7f), Muted);
        if (rewarded) DrawCountdown(state, card, unit, accent);
        else Centred("Tap the ad to visit, X to close", card.Y + unit * 9.6f, card, (int)(unit * 0.7f), Muted);
        // The button is bright when closing costs nothing, that is for an interstitial or an
        // earned reward, and dimmed while closing would forfeit the reward.
        DrawCloseButton(state.CloseButton, !rewarded || state.IsRewardEarned);
    }

    private void DrawCountdown(in AdOverlayState state, Rectangle card, float unit, Color accent)
    {
        var bar = new Rectangle(card.X + unit, card.Y + unit * 7.2f, card.Width - unit * 2, unit * 0.6f);
        // The filled share of the bar: with 30 s in all and 12 s remaining it is 1 - 12/30 = 0.6.
        // A total of zero or less counts as full, which avoids the division, and the clamp keeps
        // the fill inside the bar.
        var done = rewardedCountdownSeconds <= 0 ? 1f : (float)Math.Clamp(1 - state.CountdownRemainingSeconds / rewardedCountdownSeconds, 0, 1);
        // The earned flag wins over the clock, so the bar is full even if some time still remains.
        if (state.IsRewardEarned) done = 1f;
        Rl.DrawRectangleRounded(bar, 1f, 8, new Color(220, 216, 206, 255));
        Rl.DrawRectangleRounded(bar with { Width = bar.Width * done }, 1f, 8, state.IsRewardEarned ? Gold : accent);
        if (state.IsRewardEarned)
        {
            Centred("Reward earned!", card.Y + unit * 8.6f, card, (int)unit, Ink);
            Centred("You can close the ad now", card.Y + unit * 10f, card, (int)(unit * 0.7f), Muted);
            return;
        }
        Centred(CountdownText(state.CountdownRemainingSeconds), card.Y + unit * 8.6f, card, (int)unit, Ink);
        Centred("Closing now forfeits the reward", card.Y + unit * 10f, card, (int)(unit * 0.7f), Muted);
    }

    // Whole seconds, rounded up; the text is made again only when the number changes.
    private string CountdownText(double remaining)
    {
        // Both 4.9 and 4.1 show 5, and exactly 4.0 shows 4, so the count reaches 0 only when no
        // time remains.
        var seconds = (int)Math.Ceiling(remaining);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _countdownText = $"Reward in {seconds} s";
        }
        return _countdownText;
    }

    private static void DrawCloseButton(ScreenRect button, bool isPlain)
    {
        var centre = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
        var radius = MathF.Min(button.Width, button.Height) / 2;
        Rl.DrawCircleV(centre, radius, isPlain ? new Color(236, 236, 236, 255) : new Color(150, 150, 158, 255));
        // The arm is measured along each axis, so a stroke ends about 0.59 of the radius from the
        // centre, inside the circle. A 40-pixel button has radius 20, arm 8.4 and thickness 2.8;
        // the 2-pixel minimum applies to radii below about 14.
        var arm = radius * 0.42f;
        var thick = MathF.Max(2f, radius * 0.14f);
        Rl.DrawLineEx(centre - new Vector2(arm), centre + new Vector2(arm), thick, Ink);
        Rl.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, Ink);
    }

    /// <summary>
    /// Centres across the box only; y is passed on as the text's own position. Text wider than the
    /// box gets a negative offset and overhangs both sides equally.
    /// </summary>
    private void Centred(string text, float y, Rectangle box, int size, Color color)
    {
        var width = _texts.MeasureText(text, size);
        _texts.DrawText(text, (int)(box.X + (box.Width - width) / 2), (int)y, size, color);
    }

    private static Rectangle Rect(ScreenRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
