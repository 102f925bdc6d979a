using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A state object that wants to know the task it is shown for, before it is shown.</summary>
public interface ICustomerState
{
    void Initialize(AiActionTaskBase task);
}
