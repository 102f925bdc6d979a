using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// The one debug options object of a run, made with its defaults when the app loads. Every set of
/// <see cref="PlayerTool"/> raises <see cref="PlayerToolChanged"/> with the stored value, also when it did not change.
/// </summary>
public sealed class DebugPanelOptions
{
    public const string PlayerCategory = "Player";
    private CharacterToolKind _playerTool;

    /// <summary>Raised with the option's name after any option changed, for the panel to redraw it.</summary>
    public event Action<string>? OptionChanged;

    public event Action<CharacterToolKind>? PlayerToolChanged;

    /// <summary>The player's tool (category "Player").</summary>
    public CharacterToolKind PlayerTool
    {
        get => _playerTool;
        set
        {
            _playerTool = value;
            OptionChanged?.Invoke(nameof(PlayerTool));
            PlayerToolChanged?.Invoke(_playerTool);
        }
    }
}
