using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The customer kinds.</summary>
public sealed class CustomersData
{
    [JsonProperty] private List<CustomerData> _customers = [];

    [JsonConstructor]
    private CustomersData() { }

    public CustomersData(params CustomerData[] customers) => _customers = [.. customers];

    public IReadOnlyList<CustomerData> Customers => _customers;

    /// <summary>The customer kind with this id, or none.</summary>
    public CustomerData? GetCustomerData(CustomerId id) => _customers.FirstOrDefault(c => IdMatch.ById(c.Id, id));
}
