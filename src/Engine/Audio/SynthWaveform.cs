namespace Brindlewick.Engine.Audio;

/// <summary>The base wave of a synthesised sound.</summary>
public enum SynthWaveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Noise; with a frequency, held values change at that rate, which gives the noise a pitch.</summary>
    Noise,
}
