using Brindlewick.Engine.Audio;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Sounds.Data;

/// <summary>
/// One sound of the sounds table: its source, loop flag, volume and the clips to choose from. Clips are described
/// by synthesis settings and rendered once, on first use, so content names sounds without sound files.
/// </summary>
public sealed class SoundBinding
{
    /// <summary>The sound.</summary>
    [JsonProperty] private SoundId? _id;
    /// <summary>Which source plays it.</summary>
    [JsonProperty] private AudioSourceType _commonSourceType;
    /// <summary>Loop flag given to the source on every play.</summary>
    [JsonProperty] private bool _loop;
    /// <summary>Volume given to the source on every play, 0..1.</summary>
    [JsonProperty] private float _volume = 1f;
    /// <summary>The candidate clips; one is picked at random on every play.</summary>
    [JsonProperty] private SoundSynthDescription[] _clips = [];

    private AudioClip[]? _renderedClips;

    [JsonConstructor]
    private SoundBinding() { }

    public SoundBinding(SoundId? id, AudioSourceType commonSourceType, bool loop = false, float volume = 1f, params AudioClip[] clips)
    {
        _id = id;
        _commonSourceType = commonSourceType;
        _loop = loop;
        _volume = volume;
        _renderedClips = clips;
    }

    public SoundId? Id => _id;
    public AudioSourceType CommonSourceType => _commonSourceType;
    public bool Loop => _loop;
    public float Volume => _volume;

    /// <summary>The synthesis settings of the clips, as the content gives them.</summary>
    public IReadOnlyList<SoundSynthDescription> ClipDescriptions => _clips;

    public IReadOnlyList<AudioClip> Clips => _renderedClips ??= RenderClips();

    /// <summary>A clip at a uniformly random index, or none when the list is empty.</summary>
    public AudioClip? GetClip(Random random)
    {
        var clips = Clips;
        return clips.Count == 0 ? null : clips[random.Next(clips.Count)];
    }

    private AudioClip[] RenderClips()
    {
        var name = _id?.Name ?? "Sound";
        return _clips.Select((description, i) => AudioClip.Synthesize($"{name} {i + 1}", description)).ToArray();
    }
}
