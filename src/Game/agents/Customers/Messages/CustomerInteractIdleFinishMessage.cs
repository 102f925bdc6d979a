namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customer's idle at an attraction has passed; its out animation begins.</summary>
// A struct: customers send these many times a life, and the broker passes them by their own type, unboxed.
public readonly struct CustomerInteractIdleFinishMessage
{
    public CustomerInteractIdleFinishMessage(Customer customer, CustomerInteractable interactable)
    {
        Customer = customer;
        Interactable = interactable;
    }

    public Customer Customer { get; }

    public CustomerInteractable Interactable { get; }
}
