/*
 * Turns a sound description into an array of samples: Render walks the array once, takes a raw
 * value from Wave or NoiseSource, mixes in noise, and scales the result by Envelope and the
 * volume. The phases and the noise state carry over from sample to sample, so the samples must be
 * made in order.
 */
namespace Brindlewick.Engine.Audio;

/// <summary>Renders a <see cref="SoundSynthDescription"/> into mono samples in -1..1.</summary>
public static class SoundSynthesizer
{
    public const int DefaultSampleRate = 22050;

    public static float[] Render(SoundSynthDescription description, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(description);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var duration = MathF.Max(0f, description.Duration);
        // Rounds up so a part sample still counts: 0.25 s at 22050 is 5512.5, which gives 5513
        // samples.
        var samples = new float[(int)MathF.Ceiling(duration * sampleRate)];
        var endFrequency = description.EndFrequency > 0f ? description.EndFrequency : description.Frequency;
        var noise = new NoiseSource(description.Seed);
        var heldNoise = noise.Next();
        var phase = 0.0;
        var noisePhase = 0.0;
        var noiseMix = Math.Clamp(description.NoiseMix, 0f, 1f);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / sampleRate;
            var progress = duration > 0f ? time / duration : 0f;
            var frequency = description.Frequency + (endFrequency - description.Frequency) * progress;
            // Summing steps, rather than multiplying time by pitch, keeps the wave unbroken while
            // the frequency sweeps.
            phase = (phase + frequency / sampleRate) % 1.0;
            noisePhase += frequency / sampleRate;
            // Noise holds a value for one cycle, about 50 samples for 441 Hz at 22050; a pitch
            // outside the range draws anew for each sample.
            if (frequency <= 0f || frequency >= sampleRate || noisePhase >= 1.0)
            {
                noisePhase %= 1.0;
                heldNoise = noise.Next();
            }

            var value = description.Waveform == SynthWaveform.Noise ? heldNoise : Wave(description.Waveform, (float)phase);
            if (noiseMix > 0f && description.Waveform != SynthWaveform.Noise) value = value * (1f - noiseMix) + noise.Next() * noiseMix;
            samples[i] = Math.Clamp(value * Envelope(description, time, duration) * description.Volume, -1f, 1f);
        }

        return samples;
    }

    private static float Wave(SynthWaveform waveform, float phase) => waveform switch
    {
        SynthWaveform.Square => phase < 0.5f ? 1f : -1f,
        SynthWaveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        SynthWaveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };

    private static float Envelope(SoundSynthDescription d, float time, float duration)
    {
        var releaseStart = MathF.Max(0f, duration - d.Release);
        // Fades from the level reached at the release start: with the default times that is 0.12
        // s, and at 0.16 s half of 0.7 is left.
        if (time >= releaseStart && d.Release > 0f) return Level(d, releaseStart) * MathF.Max(0f, (duration - time) / d.Release);
        return Level(d, time);
    }

    private static float Level(SoundSynthDescription d, float time)
    {
        // An attack of 0 skips this branch, so nothing divides by zero.
        if (time < d.Attack) return time / d.Attack;
        var sinceAttack = time - d.Attack;
        if (sinceAttack < d.Decay) return 1f + (d.Sustain - 1f) * (sinceAttack / d.Decay);
        return d.Sustain;
    }

    private struct NoiseSource(int seed)
    {
        /// <summary>
        /// Xorshift never leaves 0, so a seed of 0 starts from another value.
        /// </summary>
        private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
