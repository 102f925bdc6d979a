using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Audio;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/> restarts it; it may loop) and any number of overlapping
/// one-shots. Playback time runs on real (unscaled) time, so pausing the game does not stop sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private bool _loop;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private bool _playOnAwake;
    [SerializeField] private bool _mute;
    [SerializeField] private AudioMixerGroup? _outputGroup;

    private AudioSystem.Voice? _main;

    public AudioClip? Clip { get => _clip; set => _clip = value; }

    /// <summary>Applies from the next <see cref="Play"/>.</summary>
    public bool Loop { get => _loop; set => _loop = value; }
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    public bool PlayOnAwake { get => _playOnAwake; set => _playOnAwake = value; }
    public bool Mute { get => _mute; set => _mute = value; }
    public AudioMixerGroup? OutputAudioMixerGroup { get => _outputGroup; set => _outputGroup = value; }

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlaying => _main is { IsDone: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _main?.Position ?? 0f;

    /// <summary>Plays the clip from the beginning (a clip already playing restarts); without a clip nothing plays.</summary>
    public void Play()
    {
        StopMain();
        if (_clip is null || !GameObject.ActiveInHierarchy || !Enabled) return;
        _main = Context.Audio.Start(this, _clip, _loop, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!GameObject.ActiveInHierarchy || !Enabled) return;
        Context.Audio.Start(this, clip, loop: false, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops the main clip and the one-shots of this source.</summary>
    public void Stop()
    {
        StopMain();
        Context.Audio.StopAll(this);
    }

    /// <summary>The volume a voice of this source is heard at before its own scale.</summary>
    internal float EffectiveVolume =>
        _mute || _outputGroup is { Mute: true } ? 0f : _volume * (_outputGroup?.Volume ?? 1f);

    protected override void OnEnable()
    {
        if (_playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (_main is null) return;
        Context.Audio.Stop(_main);
        _main = null;
    }
}
