namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customer's in animation at an attraction finished; its idle there begins.</summary>
public sealed class CustomerInteractIdleStartMessage
{
    public CustomerInteractIdleStartMessage(Customer customer, CustomerInteractable interactable)
    {
        Customer = customer;
        Interactable = interactable;
    }

    public Customer Customer { get; }

    public CustomerInteractable Interactable { get; }
}
