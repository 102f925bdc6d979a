namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customer's interaction at an attraction starts (its in animation begins).</summary>
public sealed class CustomerInteractInStartMessage
{
    public CustomerInteractInStartMessage(Customer customer, CustomerInteractable interactable)
    {
        Customer = customer;
        Interactable = interactable;
    }

    public Customer Customer { get; }

    public CustomerInteractable Interactable { get; }
}
