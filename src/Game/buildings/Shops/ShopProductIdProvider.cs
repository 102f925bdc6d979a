using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The product the shop sells.</summary>
public sealed class ShopProductIdProvider : Component
{
    /// <summary>The product of this shop.</summary>
    [SerializeField] private ProductId _productId = null!;

    public ProductId ProductId { get => _productId; set => _productId = value; }
}
