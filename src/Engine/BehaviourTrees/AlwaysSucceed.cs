namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>Runs its child once and succeeds whatever the child answered.</summary>
public sealed class AlwaysSucceed : DecoratorTask
{
    private bool _ran;

    public override void OnStart() => _ran = false;

    public override bool CanExecute() => Children.Count > 0 && !_ran;

    public override void OnChildExecuted(BehaviourStatus childStatus) => _ran = true;

    public override BehaviourStatus Decorate(BehaviourStatus lastChildStatus) => BehaviourStatus.Success;
}
