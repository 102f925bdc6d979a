namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>A customer vehicle was started on its path.</summary>
public sealed class CustomerTransportSpawnMessage
{
    public CustomerTransportSpawnMessage(CustomerGeneratorTransport transport) => Transport = transport;

    public CustomerGeneratorTransport Transport { get; }
}
