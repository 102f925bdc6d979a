using Brindlewick.Engine.Navigation;

namespace Brindlewick.Saltmere.Utils;

/// <summary>Arrival tests of navigation agents.</summary>
public static class NavMeshAgentExtension
{
    /// <summary>
    /// False while a path is still being worked out or the remaining distance is unknown (infinite); otherwise true
    /// when the path is complete and at most <paramref name="threshold"/> is left.
    /// </summary>
    public static bool IsDestinationReached(this NavMeshAgent agent, float threshold)
    {
        if (agent.PathPending || float.IsPositiveInfinity(agent.RemainingDistance)) return false;
        return agent.PathStatus == NavMeshPathStatus.PathComplete && agent.RemainingDistance <= threshold;
    }
}
