namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer is done with shopping: served, or turned away by a full queue.</summary>
// A struct: one is sent at every customer's life, and the broker passes it by its own type, unboxed.
public readonly struct CustomerUsedMessage
{
    public CustomerUsedMessage(Customer customer) => Customer = customer;

    public Customer Customer { get; }
}
