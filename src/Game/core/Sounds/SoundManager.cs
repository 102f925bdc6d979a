using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Sounds.Data;

namespace Brindlewick.Saltmere.Sounds;

/// <summary>
/// Owns the game's audio sources and plays or stops sounds by id: a shared music source, a shared effects source
/// for one-shots, and a source of its own for every other sound. It survives scene loads.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The sounds table.</summary>
    [SerializeField] private SoundsData? _data;
    /// <summary>The object the audio sources are added to; this object when not set.</summary>
    [SerializeField] private Transform? _commonAudioSourceRoot;
    /// <summary>The mixer group every source plays through.</summary>
    [SerializeField] private AudioMixerGroup? _audioMixerGroup;

    private readonly Dictionary<SoundId, AudioSource> _sources = [];
    private readonly Random _random = new();
    private AudioSource? _music;
    private AudioSource? _sfx;

    public SoundsData? Data { get => _data; set => _data = value; }
    public Transform? CommonAudioSourceRoot { get => _commonAudioSourceRoot; set => _commonAudioSourceRoot = value; }
    public AudioMixerGroup? AudioMixerGroup { get => _audioMixerGroup; set => _audioMixerGroup = value; }

    public void RequestSoundPlay(SoundId id)
    {
        var binding = Binding(id);
        var source = _sources[binding.Id!];
        source.Loop = binding.Loop;
        source.Volume = binding.Volume;
        var clip = binding.GetClip(_random);
        if (clip is null) Log.Warning("No audio clip found for " + id.Name);

        switch (binding.CommonSourceType)
        {
            case AudioSourceType.None:
            case AudioSourceType.Music:
                source.Clip = clip;
                source.Play();
                break;
            case AudioSourceType.OneShot:
                // The source already plays at the volume just set; a scale of 1 keeps the one-shot at that
                // volume instead of applying it twice.
                if (clip is not null) source.PlayOneShot(clip);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(id), binding.CommonSourceType, "Not valid audio source type");
        }
    }

    public void RequestSoundStop(SoundId id)
    {
        var binding = Binding(id);
        switch (binding.CommonSourceType)
        {
            case AudioSourceType.None:
            case AudioSourceType.Music:
                _sources[binding.Id!].Stop();
                break;
            case AudioSourceType.OneShot:
                throw new ArgumentException($"A one-shot sound can not be stopped: {id.Name}", nameof(id));
            default:
                throw new ArgumentOutOfRangeException(nameof(id), binding.CommonSourceType, "Not valid audio source type");
        }
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad();
        _music = CreateSource();
        _sfx = CreateSource();
        foreach (var binding in _data?.Sounds ?? [])
        {
            var source = binding.CommonSourceType switch
            {
                AudioSourceType.None => CreateSource(),
                AudioSourceType.Music => _music,
                AudioSourceType.OneShot => _sfx,
                _ => throw new ArgumentOutOfRangeException(nameof(binding.CommonSourceType), binding.CommonSourceType, "Not valid audio source type"),
            };
            if (binding.Id is null) throw new InvalidOperationException("A sound binding has no id");
            _sources.Add(binding.Id, source);
        }
    }

    private SoundBinding Binding(SoundId id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return _data?.GetSound(id) ?? throw new InvalidOperationException("No sound: " + id.Name);
    }

    private AudioSource CreateSource()
    {
        var source = (_commonAudioSourceRoot?.GameObject ?? GameObject).AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = _audioMixerGroup;
        return source;
    }
}
