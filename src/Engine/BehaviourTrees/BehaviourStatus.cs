namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>What a task reports: not run yet, still working, or done with success or failure.</summary>
public enum BehaviourStatus
{
    Inactive = 0,
    Running = 1,
    Success = 2,
    Failure = 3,
}
