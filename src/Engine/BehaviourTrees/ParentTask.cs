namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>
/// A task with children. The tree asks it which child runs next (<see cref="CurrentChildIndex"/>) while
/// <see cref="CanExecute"/> holds, tells it the status of each child that finished (<see cref="OnChildExecuted"/>),
/// and takes <see cref="Decorate"/> of the last child's status as the parent's own result. A child that finishes
/// hands over to the next one in the same tick.
/// </summary>
public abstract class ParentTask : BehaviourTask
{
    private readonly List<BehaviourTask> _children = [];

    public IReadOnlyList<BehaviourTask> Children => _children;

    /// <summary>The most children this kind of task takes.</summary>
    public virtual int MaxChildren => int.MaxValue;

    public abstract int CurrentChildIndex();

    public abstract bool CanExecute();

    public abstract void OnChildExecuted(BehaviourStatus childStatus);

    /// <summary>A conditional abort restarts this task from <paramref name="childIndex"/>.</summary>
    public virtual void OnConditionalAbort(int childIndex) { }

    /// <summary>The parent's result once no further child may run; <see cref="BehaviourStatus.Inactive"/> when none ran.</summary>
    public virtual BehaviourStatus Decorate(BehaviourStatus lastChildStatus) =>
        lastChildStatus == BehaviourStatus.Inactive ? BehaviourStatus.Success : lastChildStatus;

    /// <summary>The status of the child that finished last in this run; kept by the tree.</summary>
    internal BehaviourStatus LastChildStatus { get; set; }

    internal void AddChild(BehaviourTask child) => _children.Add(child);
}
