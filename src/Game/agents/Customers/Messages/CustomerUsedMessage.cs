namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer is done with shopping: served, or turned away by a full queue.</summary>
public sealed class CustomerUsedMessage
{
    public CustomerUsedMessage(Customer customer) => Customer = customer;

    public Customer Customer { get; }
}
