namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A parent of exactly one child that changes how often it runs or what its result reads as.</summary>
public abstract class DecoratorTask : ParentTask
{
    public override int MaxChildren => 1;

    public override int CurrentChildIndex() => 0;
}
