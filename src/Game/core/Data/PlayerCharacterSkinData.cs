using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>One player skin.</summary>
public sealed class PlayerCharacterSkinData
{
    /// <summary>The skin.</summary>
    [JsonProperty] private PlayerCharacterSkinId? _id;
    /// <summary>Name of the skin template built by the player's template builders.</summary>
    [JsonProperty] private string _template = "";

    [JsonConstructor]
    private PlayerCharacterSkinData() { }

    public PlayerCharacterSkinData(PlayerCharacterSkinId? id, string template = "")
    {
        _id = id;
        _template = template;
    }

    public PlayerCharacterSkinId? Id => _id;
    public string SkinTemplate => _template;
}
