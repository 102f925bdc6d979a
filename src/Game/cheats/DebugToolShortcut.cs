using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Debug builds: the T key picks the next tool (none, chopping, vacuum, super vacuum) through the debug option, the
/// way the debug panel does, so vacuuming can be tried in the window.
/// </summary>
public sealed class DebugToolShortcut : Behaviour
{
    public const Key NextToolKey = Key.T;
    private DebugPanelOptions? _options;

    public void Construct(DebugPanelOptions options) => _options = options;

    public static CharacterToolKind Next(CharacterToolKind kind) => kind switch
    {
        CharacterToolKind.None => CharacterToolKind.Chopping,
        CharacterToolKind.Chopping => CharacterToolKind.Vacuuming,
        CharacterToolKind.Vacuuming => CharacterToolKind.VacuumingSuper,
        _ => CharacterToolKind.None,
    };

    protected override void Update()
    {
        if (!Context.Application.IsDebugBuild || _options is null || !Context.Input.GetKeyDown(NextToolKey)) return;
        _options.PlayerTool = Next(_options.PlayerTool);
    }
}
