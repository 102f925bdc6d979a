namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>Runs its children in order until one fails; succeeds when all succeed.</summary>
public sealed class Sequence : OrderedCompositeTask
{
    protected override BehaviourStatus StopsOn => BehaviourStatus.Failure;
}
