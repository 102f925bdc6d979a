namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A shared variable holding a bool.</summary>
public sealed class SharedBool : SharedVariable<bool>
{
    public static implicit operator SharedBool(bool value) => new() { Value = value };
}
