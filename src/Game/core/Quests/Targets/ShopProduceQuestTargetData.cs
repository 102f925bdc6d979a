using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Target: a shop finishing one production, keyed by the product; an asset without a product counts every product.</summary>
public sealed class ShopProduceQuestTargetData : IdKeyedQuestTargetData<ProductId>
{
    /// <summary>The product counted; none counts every product.</summary>
    [JsonProperty] private ProductId? _productId;

    public ProductId? ProductId => _productId;

    protected override ProductId? Key => _productId;

    public static ShopProduceQuestTargetData Create(ProductId productId) => new() { _productId = productId };
}
