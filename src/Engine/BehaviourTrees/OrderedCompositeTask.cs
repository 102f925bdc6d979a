namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>Runs its children left to right until one answers <see cref="StopsOn"/> or all have run.</summary>
public abstract class OrderedCompositeTask : CompositeTask
{
    private int _index;
    private BehaviourStatus _lastStatus;

    /// <summary>The child status that ends the run early.</summary>
    protected abstract BehaviourStatus StopsOn { get; }

    public override void OnStart() => Rewind(0);

    public override int CurrentChildIndex() => _index;

    public override bool CanExecute() => _index < Children.Count && _lastStatus != StopsOn;

    public override void OnChildExecuted(BehaviourStatus childStatus)
    {
        _index++;
        _lastStatus = childStatus;
    }

    public override void OnConditionalAbort(int childIndex) => Rewind(childIndex);

    public override void OnEnd() => Rewind(0);

    private void Rewind(int index)
    {
        _index = index;
        _lastStatus = BehaviourStatus.Inactive;
    }
}
