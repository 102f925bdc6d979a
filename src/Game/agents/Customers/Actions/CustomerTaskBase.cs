using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>Base of the customer's own tasks: the tree's owner's <see cref="Customers.Customer"/>, fetched when the tree wakes.</summary>
public abstract class CustomerTaskBase : AiActionTaskBase
{
    /// <summary>The customer this task drives.</summary>
    protected Customer Customer { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        Customer = GetComponent<Customer>()
            ?? throw new InvalidOperationException($"Customer task {this} runs on '{Owner.Name}', which has no Customer.");
    }
}
