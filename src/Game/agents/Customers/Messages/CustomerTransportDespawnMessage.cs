namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer vehicle reached the end of its path.</summary>
// A struct: a vehicle sends one at every ride, and the broker passes it by its own type, unboxed.
public readonly struct CustomerTransportDespawnMessage
{
    public CustomerTransportDespawnMessage(CustomerGeneratorTransport transport) => Transport = transport;

    public CustomerGeneratorTransport Transport { get; }
}
