using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Shops.Templates;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>The agents' part of a shop template: the spawner of customers sent straight to the shop, on the shop's spawn points.</summary>
public static class ShopCustomerSpawnerTemplate
{
    public static void AddTo(GameObject shop)
    {
        var points = shop.Transform.Find(ShopTemplates.CustomerSpawnPointsName)
            ?? throw new InvalidOperationException($"{shop.Name} has no {ShopTemplates.CustomerSpawnPointsName}");
        shop.AddComponent<CustomerSpawner>().Root = points;
    }
}
