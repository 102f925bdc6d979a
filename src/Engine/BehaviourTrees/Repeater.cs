namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>
/// Runs its child again and again: <see cref="Count"/> times, or for ever when <see cref="RepeatForever"/>;
/// with <see cref="EndOnFailure"/> it stops at the first failure. Its result is its child's last.
/// </summary>
public sealed class Repeater : DecoratorTask
{
    private int _runs;
    private BehaviourStatus _lastStatus;

    /// <summary>How many times the child runs when not repeating for ever.</summary>
    public int Count { get; set; } = 1;

    public bool RepeatForever { get; set; }

    public bool EndOnFailure { get; set; }

    public override void OnStart()
    {
        _runs = 0;
        _lastStatus = BehaviourStatus.Inactive;
    }

    public override bool CanExecute() =>
        Children.Count > 0 && (RepeatForever || _runs < Count) && !(EndOnFailure && _lastStatus == BehaviourStatus.Failure);

    public override void OnChildExecuted(BehaviourStatus childStatus)
    {
        _runs++;
        _lastStatus = childStatus;
    }

    public override void OnEnd()
    {
        _runs = 0;
        _lastStatus = BehaviourStatus.Inactive;
    }
}
