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
    public SoundBinding? GetSound(SoundId id) => _sounds.FirstOrDefault(s => IdMatch.ById(s.Id, id));
}
