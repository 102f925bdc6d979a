namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customer's idle at an attraction has passed; its out animation begins.</summary>
public sealed class CustomerInteractIdleFinishMessage
{
    public CustomerInteractIdleFinishMessage(Customer customer, CustomerInteractable interactable)
    {
        Customer = customer;
        Interactable = interactable;
    }

    public Customer Customer { get; }

    public CustomerInteractable Interactable { get; }
}
