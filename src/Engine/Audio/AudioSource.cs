using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Audio;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/> restarts it; it may loop) and any number of overlapping
/// one-shots. Playback time runs on real (unscaled) time, so pausing the game does not stop sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private float _volume = 1f;

    private AudioSystem.Voice? _main;

    [field: SerializeField] public AudioClip? Clip { get; set; }

    /// <summary>Applies from the next <see cref="Play"/>.</summary>
    [field: SerializeField] public bool Loop { get; set; }
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    [field: SerializeField] public bool PlayOnAwake { get; set; }
    [field: SerializeField] public bool Mute { get; set; }
    [field: SerializeField] public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlaying => _main is { IsDone: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time => _main?.Position ?? 0f;

    /// <summary>Plays the clip from the beginning (a clip already playing restarts); without a clip nothing plays.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !GameObject.ActiveInHierarchy || !Enabled) return;
        _main = Context.Audio.Start(this, Clip, Loop, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!GameObject.ActiveInHierarchy || !Enabled) return;
        Context.Audio.StartOneShot(this, clip, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops the main clip and the one-shots of this source.</summary>
    public void Stop()
    {
        StopMain();
        Context.Audio.StopAll(this);
    }

    /// <summary>The volume a voice of this source is heard at before its own scale.</summary>
    internal float EffectiveVolume =>
        Mute || OutputAudioMixerGroup is { Mute: true } ? 0f : _volume * (OutputAudioMixerGroup?.Volume ?? 1f);

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (_main is null) return;
        Context.Audio.Stop(_main);
        _main = null;
    }
}
