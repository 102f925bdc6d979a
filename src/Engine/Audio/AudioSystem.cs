namespace Brindlewick.Engine.Audio;

/// <summary>
/// The sounding voices of one engine: their playback positions on unscaled time, their volumes (source, group and
/// <see cref="MasterVolume"/>) and the output that makes them heard.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<Voice> _voices = new();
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

    internal Voice Start(AudioSource source, AudioClip clip, bool loop, float scale)
    {
        var volume = source.EffectiveVolume * scale * _masterVolume;
        var voice = new Voice(source, clip, loop, scale) { Handle = Output.Play(clip, volume, loop), Volume = volume };
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(Voice voice)
    {
        if (voice.IsDone) return;
        voice.IsDone = true;
        Output.Stop(voice.Handle);
        _voices.Remove(voice);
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

    internal sealed class Voice(AudioSource source, AudioClip clip, bool loop, float scale)
    {
        public AudioSource Source { get; } = source;
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Scale { get; } = scale;
        public int Handle { get; init; }
        public float Volume { get; set; }
        public float Position { get; set; }
        public bool IsDone { get; set; }
    }
}
