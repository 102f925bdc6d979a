namespace Brindlewick.Saltmere.Ai.Customers;

// The extra vehicle a rewarded video sends: its own customers, as many as the extra amount, on the last look.
public sealed partial class CustomerGeneratorSpawner
{
    private const int ExtraTransportSkin = 5;

    public void SpawnExtraTransport()
    {
        var customers = new List<CustomerGeneratorSpawnParameters>();
        var products = _customerGeneratorService.GetOpenShopProductsByPriority();
        if (products.Count > 0 && _extraCustomerId is not null && _customersData.GetCustomerData(_extraCustomerId) is { } kind)
        {
            var queue = new Queue<Data.ProductId>(products);
            for (var i = 0; i < ExtraCustomersAmountProp.CurrentValue; i++)
            {
                var product = queue.Dequeue();
                queue.Enqueue(product);
                customers.Add(new CustomerGeneratorSpawnParameters(kind, product));
            }
        }
        _extraTransport?.Spawn(customers, CustomerRandom.Range(0f, _maxDelayBeforeExtraCustomers), _intervalBetweenExtraCustomers, ExtraTransportSkin);
    }
}
