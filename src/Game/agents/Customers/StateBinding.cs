using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A state object and the id of the tasks it is shown for (designer record of a decision maker).</summary>
[Serializable]
public sealed class StateBinding : ITaskStateBinding
{
    /// <summary>The task id the state follows.</summary>
    [SerializeField] public AiActionTaskId? Id;

    /// <summary>The object shown while a task with <see cref="Id"/> runs.</summary>
    [SerializeField] public GameObject? State;

    AiActionTaskId? ITaskStateBinding.TaskId => Id;

    GameObject? ITaskStateBinding.StateObject => State;

    public override string ToString() => State?.ToString() ?? "";
}
