using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Sdk.Ads.Overlay;

namespace Brindlewick.Saltmere.Ui;

/// <summary>
/// Keeps a full-screen container of screens above the banner strip at the bottom of the window, so no panel,
/// button or popup lies under the banner. The strip is left free whether a banner shows or not: screens do not
/// jump when one loads.
/// </summary>
public sealed class BannerAreaInset : Behaviour
{
    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rect || GetComponentInParent<Canvas>() is not { } canvas) return;
        var scale = canvas.CanvasToScreen.M11;
        if (!(scale > 0f)) return;
        var inset = BannerLayout.StripHeight(Context.Rendering.ScreenWidth, Context.Rendering.ScreenHeight) / scale;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(0f, -inset);
        rect.AnchoredPosition = new Vector2(0f, inset / 2f);
    }
}
