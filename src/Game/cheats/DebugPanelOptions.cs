using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// The debug panel's options, made with their defaults when the app loads. Every set of <see cref="PlayerTool"/>
/// raises <see cref="PlayerToolChanged"/> with the stored value, also when it did not change.
/// </summary>
/// <remarks>
/// The project scope holds the run's instance, which the player's tools listen to; <see cref="Current"/> is the
/// process-wide one the conversion points read. Parallel runs (tests) share <see cref="Current"/>, so options that
/// raise events live on the scope's instance.
/// </remarks>
public sealed class DebugPanelOptions
{
    public const string PlayerCategory = "Player";
    private CharacterToolKind _playerTool;

    /// <summary>The application's options.</summary>
    public static DebugPanelOptions Current { get; } = new();

    /// <summary>Raised with the option's name after any option changed, for the panel to redraw it.</summary>
    public event Action<string>? OptionChanged;

    public event Action<CharacterToolKind>? PlayerToolChanged;

    /// <summary>Conversion points divide their batch duration by this on every physics step; 1 unless changed.</summary>
    public float ConversionPointsSpeedMultiplier { get; set; } = 1f;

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
