/*
 * Checks sound synthesis and the playing of clips through AudioSource, without real sound. The
 * constructor puts a RecordingOutput behind the world's audio before a test spawns its source, so
 * volumes and stops can be read back from it. Time moves only by stepping the world in frames of
 * 0.125 s, and clip lengths are chosen against that step.
 */
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Audio;

public sealed class AudioTests
{
    private readonly TestWorld _world = new(frameDelta: 0.125f);
    private readonly RecordingOutput _output = new();

    public AudioTests() => _world.Context.Audio.Output = _output;

    /// <summary>
    /// The default 0.2 s outlasts one step of 0.125 s and is over after two, at 0.25 s.
    /// </summary>
    private static AudioClip Click(float duration = 0.2f) =>
        AudioClip.Synthesize("Click", new SoundSynthDescription { Waveform = SynthWaveform.Square, Frequency = 880f, EndFrequency = 440f, Duration = duration });

    [Theory]
    [InlineData(SynthWaveform.Sine)]
    [InlineData(SynthWaveform.Square)]
    [InlineData(SynthWaveform.Triangle)]
    [InlineData(SynthWaveform.Saw)]
    [InlineData(SynthWaveform.Noise)]
    public void Synthesised_clips_have_their_length_stay_within_their_volume_and_repeat_exactly(SynthWaveform waveform)
    {
        var description = new SoundSynthDescription { Waveform = waveform, Duration = 0.5f, Volume = 0.6f, NoiseMix = 0.2f };

        // 0.5 s at 8000 samples a second gives the 4000 expected below. The peak check rules out
        // silence, the last sample must have faded to almost nothing, and the second render must
        // match sample for sample, noise included.
        var samples = SoundSynthesizer.Render(description, 8000);

        Assert.Equal(4000, samples.Length);
        Assert.All(samples, s => Assert.InRange(s, -0.6f, 0.6f));
        Assert.True(samples.Max() > 0.2f);
        Assert.True(MathF.Abs(samples[^1]) < 0.01f);
        Assert.Equal(samples, SoundSynthesizer.Render(description, 8000));
    }

    [Fact]
    public void A_clip_plays_for_its_length_on_real_time_even_while_the_game_is_paused()
    {
        var source = _world.Spawn<AudioSource>("Sfx");
        source.Clip = Click(0.2f);
        // Scaled time stands still from here, so the clip can only end on a clock that ignores the
        // time scale.
        _world.Time.TimeScale = 0f;

        source.Play();
        _world.Step();
        Assert.True(source.IsPlaying);

        _world.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _world.Context.Audio.VoiceCount);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_one_shots_overlap_it()
    {
        var source = _world.Spawn<AudioSource>("Sfx");
        source.Clip = Click(1f);
        source.Loop = true;
        source.Volume = 0.5f;

        source.Play();
        // The second Play stops the first voice and starts a new one, giving the single entry in
        // Stopped. One-shots multiply their scale by the source's volume: 0.5 × 0.5 = 0.25 and 0.5
        // × 1 = 0.5. Sounding are then the main voice and two one-shots.
        source.Play();
        source.PlayOneShot(Click(), 0.5f);
        source.PlayOneShot(Click(), 1f);

        Assert.Equal(3, _world.Context.Audio.VoiceCount);
        Assert.Equal([0.5f, 0.5f, 0.25f, 0.5f], _output.Started.Select(s => s.Volume));
        Assert.Single(_output.Stopped);

        // Sixteen steps are 2 s: the one-shots have ended, while the looping 1 s clip has passed
        // its length and still plays.
        _world.Step(16);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, _world.Context.Audio.VoiceCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _world.Context.Audio.VoiceCount);
    }

    [Fact]
    public void One_shots_after_earlier_ones_ended_sound_on_kept_voices_and_allocate_nothing_while_the_main_clip_keeps_its_own()
    {
        // Uses a world without the RecordingOutput, whose growing lists would allocate and spoil
        // the measurement.
        var world = new TestWorld(frameDelta: 0.125f);
        var source = world.Spawn<AudioSource>("Sfx");
        var click = Click(0.2f);
        source.Clip = Click(1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        // Three steps, 0.375 s, end both one-shots, so the measured round below finds voices it
        // can use again.
        world.Step(3);
        Assert.Equal(1, world.Context.Audio.VoiceCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        var sounding = world.Context.Audio.VoiceCount;
        world.Step(3);
        // The difference is taken before the asserts, which allocate themselves. The counter
        // covers this thread alone, so tests on other threads do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 3, 1), (allocated, sounding, world.Context.Audio.VoiceCount));
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.Equal(0, world.Context.Audio.VoiceCount);
    }

    [Fact]
    public void Master_and_group_volumes_scale_what_is_heard()
    {
        var group = new AudioMixerGroup("Effects") { Volume = 0.5f };
        var source = _world.Spawn<AudioSource>("Sfx");
        source.Clip = Click(1f);
        source.OutputAudioMixerGroup = group;
        source.Play();

        // Changed after Play, so the new volume has to reach a voice that is already sounding:
        // master 0.5 × group 0.5 = 0.25, sent on the next step.
        _world.Context.Audio.MasterVolume = 0.5f;
        _world.Step();

        Assert.Equal(0.25f, _output.LastVolume);
        group.Mute = true;
        _world.Step();
        Assert.Equal(0f, _output.LastVolume);
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        private int _next;

        public List<(AudioClip Clip, float Volume, bool Loop)> Started { get; } = new();
        public List<int> Stopped { get; } = new();
        /// <summary>
        /// Starts at -1, so a muted 0 can only come from a SetVolume call.
        /// </summary>
        public float LastVolume { get; private set; } = -1f;

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Started.Add((clip, volume, loop));
            // Voice numbers start at 1 and are not reused.
            return ++_next;
        }

        public void Stop(int voice) => Stopped.Add(voice);

        public void SetVolume(int voice, float volume) => LastVolume = volume;
    }
}
