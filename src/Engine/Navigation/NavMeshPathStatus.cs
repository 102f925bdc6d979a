namespace Brindlewick.Engine.Navigation;

/// <summary>How far an agent's planned path goes.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the destination (also what an agent without a destination reports).</summary>
    PathComplete = 0,

    /// <summary>The destination lies where the agent cannot walk to; the path ends at the nearest point it can reach.</summary>
    PathPartial = 1,

    /// <summary>A destination was asked for but there is no mesh under the agent to plan on (yet).</summary>
    PathInvalid = 2,
}
