namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer's object was switched off (it is leaving the map).</summary>
public sealed class CustomerDespawnMessage
{
    public CustomerDespawnMessage(Customer customer) => Customer = customer;

    public Customer Customer { get; }
}
