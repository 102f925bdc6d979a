using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>One customer to drop: its kind and the product it will want.</summary>
public sealed class CustomerGeneratorSpawnParameters
{
    public CustomerGeneratorSpawnParameters(CustomerData customer, ProductId? productId)
    {
        Customer = customer;
        ProductId = productId;
    }

    public CustomerData Customer { get; }

    public ProductId? ProductId { get; }
}
