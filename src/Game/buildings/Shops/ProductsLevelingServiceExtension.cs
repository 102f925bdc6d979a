/*
 * Reads a product's level once from the leveling service's property, without subscribing to its
 * later changes.
 */
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Shops;

public static class ProductsLevelingServiceExtension
{
    /// <summary>The product's current level.</summary>
    public static int GetLevel(this ProductsLevelingService service, ProductId productId) =>
        service.GetLevelProp(productId).CurrentValue;
}
