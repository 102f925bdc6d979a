namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer's object was switched off (it is leaving the map).</summary>
// A struct: one is sent at every customer's life, and the broker passes it by its own type, unboxed.
public readonly struct CustomerDespawnMessage
{
    public CustomerDespawnMessage(Customer customer) => Customer = customer;

    public Customer Customer { get; }
}
