using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>
/// One node of a behaviour tree. The tree calls the hooks: <see cref="OnAwake"/> once when it builds its tasks,
/// <see cref="OnStart"/> each time the task begins, <see cref="OnUpdate"/> each tick while it runs,
/// <see cref="OnPause"/> when the tree pauses or resumes, <see cref="OnEnd"/> whenever a run stops (finished,
/// the tree stopped, or its owner was disabled or destroyed), <see cref="OnReset"/> when the task is reset.
/// Tasks are built by the tree from its asset; their designer values come from the node's parameters.
/// </summary>
public abstract class BehaviourTask
{
    /// <summary>The tree running this task.</summary>
    public BehaviourTree Tree { get; internal set; } = null!;

    /// <summary>The node's name in the tree file (the task's class name when the node has none).</summary>
    public string Name { get; internal set; } = "";

    /// <summary>The object the tree lives on.</summary>
    public GameObject Owner => Tree.GameObject;

    public Transform Transform => Tree.Transform;

    /// <summary>True between the task's start and its end.</summary>
    public bool IsRunning { get; internal set; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public virtual void OnAwake() { }

    public virtual void OnStart() { }

    public virtual BehaviourStatus OnUpdate() => BehaviourStatus.Success;

    public virtual void OnPause(bool paused) { }

    public virtual void OnEnd() { }

    public virtual void OnReset() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
