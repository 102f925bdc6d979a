using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds.Data;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>The designer values of the character's tools: the start tool, the reaches and the vacuums' strength.</summary>
public sealed class CharacterToolsSettings
{
    /// <summary>The tool the character holds when the gameplay scene starts.</summary>
    public CharacterToolKind StartTool = CharacterToolKind.Chopping;

    /// <summary>Radius of the chopping reach, world units.</summary>
    public float ChopReachRadius = 1.4f;

    /// <summary>How far ahead of the character the chopping reach sits.</summary>
    public float ChopReachForward = 0.8f;

    /// <summary>Radius of the sweep volume that hits plants during a swing.</summary>
    public float SweepRadius = 1.1f;

    /// <summary>Radius of the vacuums' reach.</summary>
    public float VacuumReachRadius = 3f;

    /// <summary>How far ahead of the character the vacuums' reach sits.</summary>
    public float VacuumReachForward = 2.2f;

    /// <summary>Hit points per second the regular vacuum takes from each target.</summary>
    public float VacuumHpPerSecond = 10f;

    /// <summary>Hit points per second the super vacuum takes from each target.</summary>
    public float SuperVacuumHpPerSecond = 20f;

    /// <summary>The vacuums' looping sound.</summary>
    public SoundId? VacuumSound;
}
