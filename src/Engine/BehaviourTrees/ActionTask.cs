namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A leaf that does something over one or more ticks.</summary>
public abstract class ActionTask : BehaviourTask;
