using System.Numerics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The enabled shops: customers pick theirs here, and progress and income read them.</summary>
public sealed class BuildingShopService : BuildingService<BuildingShopState>
{
    /// <summary>The first listed shop selling the product, or none.</summary>
    public BuildingShopState? GetBuildingShopByProduction(ProductId productId)
    {
        foreach (var shop in Buildings)
        {
            if (IdMatch.ById(shop.ProductId, productId)) return shop;
        }
        return null;
    }

    /// <summary>The nearest shop by straight-line distance; of equally near ones, the earlier registered.</summary>
    public BuildingShopState? GetClosestBuildingShop(Vector3 position)
    {
        BuildingShopState? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var shop in Buildings)
        {
            var distance = Vector3.Distance(shop.Transform.Position, position);
            if (best is not null && distance >= bestDistance) continue;
            best = shop;
            bestDistance = distance;
        }
        return best;
    }
}
