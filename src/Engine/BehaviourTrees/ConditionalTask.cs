namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A leaf that tests something and answers success or failure in the tick it runs.</summary>
public abstract class ConditionalTask : BehaviourTask;
