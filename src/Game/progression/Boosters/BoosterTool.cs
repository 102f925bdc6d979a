using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>A stronger tool while it runs; the player's own selection comes back at the end.</summary>
public sealed class BoosterTool : Booster
{
    /// <summary>The tool held while it runs.</summary>
    [SerializeField] private CharacterToolKind _toolKind;

    public CharacterToolKind ToolKind { get => _toolKind; set => _toolKind = value; }

    protected override void OnBoosterStart() => PlayerAppearance?.SetTool(_toolKind);

    protected override void OnBoosterEnd() => PlayerAppearance?.ResetTool();
}
