namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customer's in animation at an attraction finished; its idle there begins.</summary>
// A struct: customers send these many times a life, and the broker passes them by their own type, unboxed.
public readonly struct CustomerInteractIdleStartMessage
{
    public CustomerInteractIdleStartMessage(Customer customer, CustomerInteractable interactable)
    {
        Customer = customer;
        Interactable = interactable;
    }

    public Customer Customer { get; }

    public CustomerInteractable Interactable { get; }
}
