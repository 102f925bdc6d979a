/*
 * Draws the bottom layer of the ad overlay from the state's banner rectangle: background, strip
 * and edge first, then the badge and two text rows, each painted over the last.
 */
using Brindlewick.Engine.Raylib;
using Brindlewick.Sdk.Ads.Overlay;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Saltmere.Desktop.Ads;

internal sealed partial class RaylibAdOverlayView
{
    private static readonly Color BannerFill = new(252, 246, 226, 255);
    private static readonly Color BannerEdge = new(120, 96, 52, 255);

    private void DrawBanner(in AdOverlayState state)
    {
        var strip = Rect(state.BannerRect);
        // The background colour spans the screen's width behind the strip (the game often leaves it clear).
        if (state.BannerBackground.A > 0)
            Rl.DrawRectangleRec(new Rectangle(0, strip.Y, state.AdRect.Width, strip.Height), GlColor.From(state.BannerBackground));
        Rl.DrawRectangleRec(strip, BannerFill);
        Rl.DrawRectangleLinesEx(strip, 2f, BannerEdge);

        // All sizes scale with the strip's height. At 100 pixels high, the padding is 18, the
        // badge 64 square and its text 32, while the text rows start 18 and 56 down, at sizes 32
        // and 24, so they do not overlap.
        var pad = strip.Height * 0.18f;
        var badge = new Rectangle(strip.X + pad, strip.Y + pad, strip.Height - pad * 2, strip.Height - pad * 2);
        Rl.DrawRectangleRounded(badge, 0.25f, 6, Gold);
        var badgeSize = (int)(badge.Height * 0.5f);
        _texts.DrawText("Ad", (int)(badge.X + (badge.Width - _texts.MeasureText("Ad", badgeSize)) / 2), (int)(badge.Y + badge.Height * 0.26f), badgeSize, Ink);

        var textX = (int)(badge.X + badge.Width + pad);
        _texts.DrawText(state.BannerNetworkName, textX, (int)(strip.Y + pad), (int)(strip.Height * 0.32f), Ink);
        _texts.DrawText("Simulated banner - tap to visit", textX, (int)(strip.Y + strip.Height * 0.56f), (int)(strip.Height * 0.24f), Muted);
    }
}
