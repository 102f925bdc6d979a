using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Sounds.Data;

/// <summary>Every sound of the game, one binding per sound id.</summary>
public sealed class SoundsData
{
    /// <summary>The sounds.</summary>
    [JsonProperty] private SoundBinding[] _sounds = [];

    [JsonConstructor]
    private SoundsData() { }

    public SoundsData(params SoundBinding[] sounds) => _sounds = sounds;

    public IReadOnlyList<SoundBinding> Sounds => _sounds;

    /// <summary>The first binding of the id (same asset or same GUID), or none.</summary>
    // Looked up at every sound played, so a plain loop: a lambda over the id would be a new closure a call.
    public SoundBinding? GetSound(SoundId id)
    {
        foreach (var sound in _sounds)
        {
            if (IdMatch.ById(sound.Id, id)) return sound;
        }
        return null;
    }
}
