namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A shared variable holding a transform (a place to walk to, a target to face).</summary>
public sealed class SharedTransform : SharedVariable<Brindlewick.Engine.Objects.Transform>
{
    public static implicit operator SharedTransform(Brindlewick.Engine.Objects.Transform value) => new() { Value = value };
}
