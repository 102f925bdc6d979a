namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A parent that runs any number of children in an order of its own.</summary>
public abstract class CompositeTask : ParentTask;
