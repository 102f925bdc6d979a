using Brindlewick.Engine.BehaviourTrees;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>
/// Base of every action task of customers and drones: announces its start and end (decision makers show their
/// state objects in between) and carries the <see cref="Id"/> that names it for them. Subclasses put their start
/// work in <see cref="OnAfterStart"/> and their clean-up in <see cref="OnBeforeEnd"/>.
/// </summary>
public abstract class AiActionTaskBase : ActionTask
{
    /// <summary>Raised when the task starts, before <see cref="OnAfterStart"/>.</summary>
    public event Action<AiActionTaskBase>? Start;

    /// <summary>Raised when the task ends, whatever the reason, after <see cref="OnBeforeEnd"/>.</summary>
    public event Action<AiActionTaskBase>? End;

    /// <summary>Names the task for decision makers (designer value of the node); tasks without a binding leave it unset.</summary>
    public AiActionTaskId? Id { get; set; }

    public override void OnStart()
    {
        Start?.Invoke(this);
        OnAfterStart();
    }

    public override void OnEnd()
    {
        OnBeforeEnd();
        End?.Invoke(this);
    }

    protected virtual void OnAfterStart() { }

    protected virtual void OnBeforeEnd() { }
}
