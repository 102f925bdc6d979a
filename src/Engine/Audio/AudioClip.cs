/*
 * Holds sound samples together with the rate they were made at, and makes new clips by passing a
 * description and that same rate to SoundSynthesizer.Render.
 */
namespace Brindlewick.Engine.Audio;

/// <summary>A mono sound held as samples; made in code from a <see cref="SoundSynthDescription"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        // The array is kept as passed, so later writes to it change the clip.
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => (float)Samples.Length / SampleRate;

    public static AudioClip Synthesize(string name, SoundSynthDescription description, int sampleRate = SoundSynthesizer.DefaultSampleRate) =>
        new(name, SoundSynthesizer.Render(description, sampleRate), sampleRate);
}
