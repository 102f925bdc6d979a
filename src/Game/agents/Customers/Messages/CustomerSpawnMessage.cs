namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A vehicle dropped a customer.</summary>
// A struct: customers send these many times a life, and the broker passes them by their own type, unboxed.
public readonly struct CustomerSpawnMessage
{
    public CustomerSpawnMessage(Customer customer) => Customer = customer;

    public Customer Customer { get; }
}
