namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customer's interaction at an attraction starts (its in animation begins).</summary>
// A struct: customers send these many times a life, and the broker passes them by their own type, unboxed.
public readonly struct CustomerInteractInStartMessage
{
    public CustomerInteractInStartMessage(Customer customer, CustomerInteractable interactable)
    {
        Customer = customer;
        Interactable = interactable;
    }

    public Customer Customer { get; }

    public CustomerInteractable Interactable { get; }
}
