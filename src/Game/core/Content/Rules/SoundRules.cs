/*
 * Checks the sounds table through one keyed rule, which walks the rows and hands each to
 * CheckSound; the first problem found there ends the check, and null lets the row pass.
 */
using Brindlewick.Saltmere.Sounds.Data;

namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>The sounds table: one row per sound id, volumes in 0..1, and clips that make a sound at all.</summary>
internal static class SoundRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<SoundsData, SoundBinding, SoundId>("_sounds", t => t.Sounds, r => r.Id, checkRow: (row, _) => CheckSound(row)),
    ];

    private static string? CheckSound(SoundBinding sound)
    {
        if (sound.Volume is < 0f or > 1f) return "the volume must be within 0..1";
        // A JSON number can become an enum value that has no member, so the raw number is shown in
        // the message.
        if (!Enum.IsDefined(sound.CommonSourceType)) return $"the source type {(int)sound.CommonSourceType} is not None, Music or OneShot";
        for (var i = 0; i < sound.ClipDescriptions.Count; i++)
        {
            var clip = sound.ClipDescriptions[i];
            if (clip is null) return $"clip {i} is empty";
            // Zero is refused here, though a volume of 0 passes.
            if (clip.Duration <= 0f || clip.Frequency <= 0f) return $"clip {i} needs a positive duration and frequency";
            if (clip.Volume is < 0f or > 1f) return $"clip {i}: the volume must be within 0..1";
        }
        return null;
    }
}
