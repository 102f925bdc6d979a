using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;

namespace Brindlewick.Saltmere.Sounds.Data;

/// <summary>The sounds table: one row per sound id, volumes in 0..1, clips that make a sound at all.</summary>
internal static class SoundsRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<SoundsData, SoundBinding, SoundId>("_sounds", t => t.Sounds, r => r.Id, checkRow: (row, _) => CheckSound(row)),
    ];

    // Clips are synthesised whole into memory at start-up (44.1 kHz): an hour-long clip takes hundreds of MB.
    private const float LongestClipSeconds = 30f;

    private static string? CheckSound(SoundBinding sound)
    {
        if (sound.Volume is < 0f or > 1f) return "the volume must be within 0..1";
        if (!Enum.IsDefined(sound.CommonSourceType)) return $"the source type {(int)sound.CommonSourceType} is not None, Music or OneShot";
        for (var i = 0; i < sound.ClipDescriptions.Count; i++)
        {
            var clip = sound.ClipDescriptions[i];
            if (clip is null) return $"clip {i} is empty";
            if (clip.Duration <= 0f || clip.Frequency <= 0f) return $"clip {i} needs a positive duration and frequency";
            if (!(clip.Duration <= LongestClipSeconds)) return $"clip {i} lasts at most {LongestClipSeconds} s";
            if (clip.Volume is < 0f or > 1f) return $"clip {i}: the volume must be within 0..1";
        }
        return null;
    }
}
