using Brindlewick.Engine.Debugging;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.DebugOptions;

public sealed partial class DebugPanelOptions
{
    private CharacterToolKind _playerTool;
    private int _playerSkinIndex;
    private int _playerVehicleIndex;

    /// <summary>Raised with the stored tool after every write of <see cref="PlayerTool"/>.</summary>
    public event Action<CharacterToolKind>? PlayerToolChanged;

    /// <summary>Raised with the stored index after every write of <see cref="PlayerSkinIndex"/>, not by the silent write.</summary>
    public event Action<int>? PlayerSkinIndexChanged;

    public event Action<int>? PlayerVehicleIndexChanged;

    /// <summary>The player's tool; the tools switcher writes its start tool here and selects what is chosen.</summary>
    [DebugCategory(PlayerCategory)]
    public CharacterToolKind PlayerTool
    {
        get => _playerTool;
        set
        {
            Store(ref _playerTool, value, nameof(PlayerTool));
            PlayerToolChanged?.Invoke(_playerTool);
        }
    }

    /// <summary>The player's skin; the skin cheat limits it to the skins there are.</summary>
    [DebugCategory(PlayerCategory)]
    public int PlayerSkinIndex
    {
        get => _playerSkinIndex;
        set
        {
            SetPlayerSkinIndexSilently(value);
            PlayerSkinIndexChanged?.Invoke(_playerSkinIndex);
        }
    }

    /// <summary>The player's vehicle; the vehicle cheat limits it to the vehicles there are.</summary>
    [DebugCategory(PlayerCategory)]
    public int PlayerVehicleIndex
    {
        get => _playerVehicleIndex;
        set
        {
            SetPlayerVehicleIndexSilently(value);
            PlayerVehicleIndexChanged?.Invoke(_playerVehicleIndex);
        }
    }

    /// <summary>Stores the index and tells the panel, without asking for a skin change.</summary>
    public void SetPlayerSkinIndexSilently(int index) => Store(ref _playerSkinIndex, index, nameof(PlayerSkinIndex));

    /// <summary>Stores the index and tells the panel, without asking for a vehicle change.</summary>
    public void SetPlayerVehicleIndexSilently(int index) => Store(ref _playerVehicleIndex, index, nameof(PlayerVehicleIndex));
}
