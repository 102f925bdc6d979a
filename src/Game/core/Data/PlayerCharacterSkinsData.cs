/*
 * Holds the ordered skin list and looks skins up by id or by list position through IndexedEntries.
 * Position carries meaning: index 0 is the default, so reordering the list changes the default
 * skin and what a kept index refers to.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The player's skins; the first one is the default.</summary>
public sealed class PlayerCharacterSkinsData
{
    [JsonProperty] private List<PlayerCharacterSkinData> _skins = [];

    /// <summary>
    /// Json.NET creates the object here, then fills the private list.
    /// </summary>
    [JsonConstructor]
    private PlayerCharacterSkinsData() { }

    public PlayerCharacterSkinsData(params PlayerCharacterSkinData[] skins) => _skins = [.. skins];

    public IReadOnlyList<PlayerCharacterSkinData> Skins => _skins;

    public PlayerCharacterSkinData GetDefaultSkinData() => IndexedEntries.At(_skins, GetDefaultSkinIndex());

    public PlayerCharacterSkinData? GetSkinData(PlayerCharacterSkinId id) => IndexedEntries.Find(_skins, s => s.Id, id);

    public PlayerCharacterSkinId? GetSkinId(int skinIndex) => IndexedEntries.At(_skins, skinIndex).Id;

    public int GetDefaultSkinIndex() => 0;

    public int CleanSkinIndex(int skinIndex) => IndexedEntries.Clean(_skins, skinIndex);
}
