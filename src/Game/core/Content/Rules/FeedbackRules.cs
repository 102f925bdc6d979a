/*
 * Checks the sounds table and the HUD data once a pack is loaded. The sounds go through a keyed
 * table rule that calls CheckSound for the limits within a row, and the HUD through one chain of
 * conditions that yields the first failing field with its message, or null when everything holds.
 */
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>The sounds table (one row per sound id, volumes in 0..1, clips that make a sound at all) and the HUD's counted reserves.</summary>
internal static class FeedbackRules
{
    /// <summary>
    /// The order of the HUD conditions matters. The label limits are matched by a pattern that
    /// fails on null, so the condition after it can read them directly. A range of 20 to 10 pixels
    /// per unit is refused because its top lies below its bottom, while equal ends pass.
    /// </summary>
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<SoundsData, SoundBinding, SoundId>("_sounds", t => t.Sounds, r => r.Id, checkRow: (row, _) => CheckSound(row)),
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
    ];

    // Clips are synthesised whole into memory at start-up (44.1 kHz): an hour-long clip takes hundreds of MB.
    private const float LongestClipSeconds = 30f;

    /// <summary>
    /// Returns the row's first problem, or null when it has none. The text leaves out the sound
    /// itself; only the clip's index is given.
    /// </summary>
    private static string? CheckSound(SoundBinding sound)
    {
        if (sound.Volume is < 0f or > 1f) return "the volume must be within 0..1";
        // An enum value can hold a number that no member has, for instance one read from a JSON
        // integer, so the type alone does not rule this out.
        if (!Enum.IsDefined(sound.CommonSourceType)) return $"the source type {(int)sound.CommonSourceType} is not None, Music or OneShot";
        // A sound with an empty clip list skips the loop and passes.
        for (var i = 0; i < sound.ClipDescriptions.Count; i++)
        {
            var clip = sound.ClipDescriptions[i];
            // Has to come before the checks below, which read the clip's members.
            if (clip is null) return $"clip {i} is empty";
            if (clip.Duration <= 0f || clip.Frequency <= 0f) return $"clip {i} needs a positive duration and frequency";
            // Negated so that a NaN duration is stopped here, since NaN <= 0 is false and gets
            // past the line above. Exactly 30 seconds passes; 30.5 does not.
            if (!(clip.Duration <= LongestClipSeconds)) return $"clip {i} lasts at most {LongestClipSeconds} s";
            if (clip.Volume is < 0f or > 1f) return $"clip {i}: the volume must be within 0..1";
        }
        return null;
    }
}
