using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Customers;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>A tree variable holding the attraction a customer chose.</summary>
public sealed class SharedCustomerInteractable : SharedVariable<CustomerInteractable>
{
    public static implicit operator SharedCustomerInteractable(CustomerInteractable? value) => new() { Value = value };
}
