namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>Runs its children in order until one succeeds; fails when all fail (or it has none).</summary>
public sealed class Selector : OrderedCompositeTask
{
    protected override BehaviourStatus StopsOn => BehaviourStatus.Success;

    public override BehaviourStatus Decorate(BehaviourStatus lastChildStatus) =>
        lastChildStatus == BehaviourStatus.Inactive ? BehaviourStatus.Failure : lastChildStatus;
}
