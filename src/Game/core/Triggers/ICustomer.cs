using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>
/// A customer as the floors below the agents meet it: what a customer trigger follows and a shop's queue place
/// holds. Implemented by the customer's root component.
/// </summary>
public interface ICustomer
{
    GameObject GameObject { get; }

    /// <summary>Whether the customer's component (or its object) has been destroyed.</summary>
    bool IsDestroyed { get; }

    /// <summary>
    /// How many lives the pooled object has ended; a holder keeps the life it saw, and a customer past it counts as gone.
    /// </summary>
    int Life { get; }
}
