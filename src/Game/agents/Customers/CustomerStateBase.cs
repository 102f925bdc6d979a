using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Base of the state objects a decision maker shows: it keeps the task it is shown for.</summary>
public abstract class CustomerStateBase : Behaviour, ICustomerState
{
    /// <summary>The task this state was last shown for.</summary>
    protected AiActionTaskBase? Task { get; private set; }

    public void Initialize(AiActionTaskBase task) => Task = task;
}
