namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>Succeeds when <see cref="Variable"/> holds the same bool as <see cref="CompareTo"/>, fails otherwise.</summary>
public sealed class CompareSharedBool : ConditionalTask
{
    public SharedBool Variable { get; set; } = new();

    public SharedBool CompareTo { get; set; } = new();

    public override BehaviourStatus OnUpdate() =>
        Variable.Value == CompareTo.Value ? BehaviourStatus.Success : BehaviourStatus.Failure;

    public override void OnReset()
    {
        Variable = new SharedBool();
        CompareTo = new SharedBool();
    }
}
