using System.Numerics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The enabled shops: customers pick theirs here, and progress and income read them.</summary>
public sealed class BuildingShopService : BuildingService<BuildingShopState>
{
    /// <summary>The first listed shop selling the product, or none.</summary>
    public BuildingShopState? GetBuildingShopByProduction(ProductId productId)
    {
        // By index: a customer looks its shop up at every visit, and the list's enumerator through its interface is boxed.
        var shops = Buildings;
        for (var i = 0; i < shops.Count; i++)
        {
            if (IdMatch.ById(shops[i].ProductId, productId)) return shops[i];
        }
        return null;
    }

    /// <summary>
    /// The first shop selling the product once one is registered (at once if one is), so a flow started with the
    /// scene does not depend on the shops' tiles having been built before it; null when cancelled.
    /// </summary>
    public async Task<BuildingShopState?> WaitForBuildingShopByProductionAsync(ProductId productId, CancellationToken ct)
    {
        if (GetBuildingShopByProduction(productId) is { } shop) return shop;
        try
        {
            await BuildingCountProp.WaitForAsync(_ => GetBuildingShopByProduction(productId) is not null, ct);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        return GetBuildingShopByProduction(productId);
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
