namespace Brindlewick.Engine.Audio;

/// <summary>
/// A short sound described by a few numbers, so content can name sounds without sound files: a tone or noise,
/// an optional pitch sweep, an attack-decay-sustain-release envelope and a volume. Times are in seconds.
/// </summary>
public sealed record SoundSynthDescription
{
    public SynthWaveform Waveform { get; init; } = SynthWaveform.Sine;

    /// <summary>Start pitch in hertz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch at the end of the sound in hertz; 0 keeps <see cref="Frequency"/> (no sweep).</summary>
    public float EndFrequency { get; init; }

    public float Duration { get; init; } = 0.2f;
    public float Volume { get; init; } = 0.8f;
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 0.05f;

    /// <summary>Level held between decay and release, 0..1.</summary>
    public float Sustain { get; init; } = 0.7f;

    public float Release { get; init; } = 0.08f;

    /// <summary>Share of noise mixed into a tone, 0..1.</summary>
    public float NoiseMix { get; init; }

    /// <summary>Seed of the noise, so a description always gives the same samples.</summary>
    public int Seed { get; init; } = 1;
}
