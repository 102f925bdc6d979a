namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A shared variable holding an object.</summary>
public sealed class SharedGameObject : SharedVariable<Brindlewick.Engine.Objects.GameObject>
{
    public static implicit operator SharedGameObject(Brindlewick.Engine.Objects.GameObject value) => new() { Value = value };
}
