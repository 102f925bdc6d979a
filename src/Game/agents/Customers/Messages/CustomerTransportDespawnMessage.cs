namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer vehicle reached the end of its path.</summary>
public sealed class CustomerTransportDespawnMessage
{
    public CustomerTransportDespawnMessage(CustomerGeneratorTransport transport) => Transport = transport;

    public CustomerGeneratorTransport Transport { get; }
}
