namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A vehicle dropped a customer.</summary>
public sealed class CustomerSpawnMessage
{
    public CustomerSpawnMessage(Customer customer) => Customer = customer;

    public Customer Customer { get; }
}
