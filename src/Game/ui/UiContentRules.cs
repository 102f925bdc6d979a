/*
 * Supplies the checks that UiContent.AddTo registers with the content manifest beside the HUD and
 * screens assets. One rule goes through the rows of the reserve kinds table, and the other two
 * each inspect a whole asset. A check answers null when the content passes, or else a message,
 * which the asset rules pair with the name of the field at fault.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Ui;

/// <summary>The HUD's settings and counted reserves, the screens' camera times, and a reserve icon the HUD draws for every kind.</summary>
internal static class UiContentRules
{
    /// <summary>
    /// Each asset rule reports its first failure only, so order matters: the null test on
    /// WorldLabelLimits must come before the read of its MaxPixelsPerCanvasUnit. Comparisons
    /// written as !(x &gt; 0f) also reject NaN, which x &lt;= 0f would let through. Zero is
    /// accepted for a click rate and for the unlock duration, but not for the intro distance.
    /// </summary>
    public static IEnumerable<IContentRule> All =>
    [
        // The reserve kinds table is core's and core checks its keys; the icon it names is the HUD's to know.
        new KeyedTableRule<ReserveKindsData, ReserveKindsData.Binding, ReserveKind>("_bindings", t => t.Bindings, r => r.ReserveKind,
            everyIdHasRow: false,
            checkRow: (r, _) => ReserveIcons.IsKnown(r.Icon) ? null : $"\"{r.Icon}\" is not a reserve icon the game draws"),
        new AssetRule<GameplayHudData>((hud, _) => hud.SoftCurrency is null ? ("_softCurrency", "the HUD needs its soft currency")
            : hud.ReserveCounters.Any(k => k is null) ? ("_reserveCounters", "a counter names no reserve kind")
            : hud.LoadButtonClicksPerSecond.Keys.Count == 0 || hud.LoadButtonClicksPerSecond.Keys.Any(k => k.Value < 0f)
                ? ("_loadButtonClicksPerSecond", "the load buttons' click rate needs keys of at least 0")
            : hud.EarnSound is null ? ("_earnSound", "the earn flight needs its landing sound")
            : hud.DebugEarnAmount <= 0 ? ("_debugEarnAmount", "the debug earning must be positive")
            : !(hud.WorldLabelLimits is { MinPixelsPerWorldUnit: > 0f } limits && limits.MaxPixelsPerWorldUnit >= limits.MinPixelsPerWorldUnit)
                ? ("_worldLabelMaxPixelsPerWorldUnit", "world labels need a positive size range whose top is not below its bottom")
            : !(hud.WorldLabelLimits.MaxPixelsPerCanvasUnit > 0f) ? ("_worldLabelMaxPixelsPerCanvasUnit", "world labels need a positive largest size")
            : null),
        new AssetRule<ScreensData>((d, _) =>
            !(d.MapAreaUnlockDuration >= 0f) ? ("_mapAreaUnlockDuration", "the camera's stay on the shop cannot be negative")
            : !(d.IntroCameraDistance > 0f) ? ("_introCameraDistance", "the intro camera's distance must be positive")
            : null),
    ];
}
