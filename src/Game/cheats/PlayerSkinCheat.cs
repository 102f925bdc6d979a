/*
 * Carries the debug panel's skin index to the player's appearance: between Initialize and Dispose,
 * each index change is cleaned, written back to the panel and then applied.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>Switches the player's skin to the debug panel's index, limited to the skins there are.</summary>
public sealed class PlayerSkinCheat : IInitializable, IDisposable
{
    private readonly PlayerCharacterAppearance _appearance;
    private readonly PlayerCharacterSkinsData _skinsData;
    private readonly DebugPanelOptions _options;

    public PlayerSkinCheat(PlayerCharacterAppearance appearance, PlayerCharacterSkinsData skinsData, DebugPanelOptions options)
    {
        _appearance = appearance;
        _skinsData = skinsData;
        _options = options;
    }

    public void Initialize()
    {
        // Done before subscribing, so starting up never runs SetSkin and the player keeps the
        // current skin.
        _options.SetPlayerSkinIndexSilently(0);
        _options.PlayerSkinIndexChanged += SetSkin;
    }

    public void Dispose() => _options.PlayerSkinIndexChanged -= SetSkin;

    private void SetSkin(int desiredIndex)
    {
        var index = _skinsData.CleanSkinIndex(desiredIndex);
        // Written back silently because raising PlayerSkinIndexChanged here would call this method
        // again.
        _options.SetPlayerSkinIndexSilently(index);
        // Without an id the skin stays, though the index is already stored.
        if (_skinsData.GetSkinId(index) is { } id) _appearance.SetSkin(id);
    }
}
