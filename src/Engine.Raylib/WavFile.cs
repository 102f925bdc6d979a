/*
 * Builds the 44-byte header and the samples in one forward pass, with the sizes computed from the
 * sample count before anything is written.
 */
using Brindlewick.Engine.Audio;

namespace Brindlewick.Engine.Raylib;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file in memory, the form raylib loads sounds from.</summary>
internal static class WavFile
{
    public static byte[] Encode(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Bytes that follow this field: 36 of header plus the data, so 100 samples give 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps the cast within 16 bits: 1 becomes 32767 and -1 becomes -32767.
        foreach (var sample in clip.Samples) writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        writer.Flush();
        return stream.ToArray();
    }
}
