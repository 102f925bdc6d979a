namespace Brindlewick.Engine.Audio;

/// <summary>
/// The sounding voices of one engine: their playback positions on unscaled time, their volumes (source, group and
/// <see cref="MasterVolume"/>) and the output that makes them heard.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<Voice> _voices = new();
    // Voices of one-shots that have ended, for the next one-shots: nobody outside holds a one-shot's voice.
    private readonly Stack<Voice> _freeOneShots = new();
    private float _masterVolume = 1f;

    public IAudioOutput Output { get; set; } = new SilentAudioOutput();

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public AudioListener? Listener { get; internal set; }

    /// <summary>Voices sounding now (main clips and one-shots).</summary>
    public int VoiceCount => _voices.Count;

    internal Voice Start(AudioSource source, AudioClip clip, bool loop, float scale) => Sound(new Voice(), source, clip, loop, scale, oneShot: false);

    /// <summary>A one-shot: its voice is nobody's but the system's, so it is kept for a later one-shot when it ends.</summary>
    internal void StartOneShot(AudioSource source, AudioClip clip, float scale) =>
        Sound(_freeOneShots.TryPop(out var kept) ? kept : new Voice(), source, clip, loop: false, scale, oneShot: true);

    private Voice Sound(Voice voice, AudioSource source, AudioClip clip, bool loop, float scale, bool oneShot)
    {
        var volume = source.EffectiveVolume * scale * _masterVolume;
        voice.Source = source;
        voice.Clip = clip;
        voice.Loop = loop;
        voice.Scale = scale;
        voice.OneShot = oneShot;
        voice.Position = 0f;
        voice.IsDone = false;
        voice.Volume = volume;
        voice.Handle = Output.Play(clip, volume, loop);
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(Voice voice)
    {
        if (voice.IsDone) return;
        voice.IsDone = true;
        Output.Stop(voice.Handle);
        _voices.Remove(voice);
        if (voice.OneShot) _freeOneShots.Push(voice);
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source)) Stop(_voices[i]);
    }

    /// <summary>Advances every voice by <paramref name="unscaledDelta"/>, ends finished ones and passes volume changes on.</summary>
    public void Tick(float unscaledDelta)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.Position += unscaledDelta;
            if (voice.Position >= voice.Clip.Length)
            {
                if (!voice.Loop)
                {
                    Stop(voice);
                    continue;
                }

                voice.Position = voice.Clip.Length > 0f ? voice.Position % voice.Clip.Length : 0f;
            }

            var volume = voice.Source.EffectiveVolume * voice.Scale * _masterVolume;
            if (volume == voice.Volume) continue;
            voice.Volume = volume;
            Output.SetVolume(voice.Handle, volume);
        }
    }

    internal sealed class Voice
    {
        public AudioSource Source { get; set; } = null!;
        public AudioClip Clip { get; set; } = null!;
        public bool Loop { get; set; }
        public float Scale { get; set; }
        public bool OneShot { get; set; }
        public int Handle { get; set; }
        public float Volume { get; set; }
        public float Position { get; set; }
        public bool IsDone { get; set; }
    }
}
