/*
 * Builds the extra vehicle's passengers by dealing out the shops' products in turn, then starts
 * the ride.
 */
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Ai.Customers;

// The extra vehicle a rewarded video sends: its own customers, as many as the extra amount, on the last look.
public sealed partial class CustomerGeneratorSpawner
{
    private const int ExtraTransportSkin = 5;

    public void SpawnExtraTransport()
    {
        // A new list each time, because the transport keeps the reference and reads it only at its
        // stop.
        var customers = new List<CustomerGeneratorSpawnParameters>();
        var shops = _customerGeneratorService.GetShopsByPriority();
        // If this fails, the vehicle still rides, with no passengers.
        if (shops.Count > 0 && _extraCustomerId is not null && _customersData.GetCustomerData(_extraCustomerId) is { } kind)
        {
            var queue = new Queue<BuildingShopState>(shops);
            // Shops A, B, C and five customers give A, B, C, A, B.
            for (var i = 0; i < ExtraCustomersAmountProp.CurrentValue; i++)
            {
                var shop = queue.Dequeue();
                queue.Enqueue(shop);
                customers.Add(new CustomerGeneratorSpawnParameters(kind, shop.ProductId));
            }
        }
        _extraTransport?.Spawn(customers, CustomerRandom.Range(Context, 0f, _maxDelayBeforeExtraCustomers), _intervalBetweenExtraCustomers, ExtraTransportSkin);
    }
}
