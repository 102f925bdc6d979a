using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

/// <summary>
/// The shop template the tiles name ("Buildings/Shop"): one per shop kind, built from that kind's row, selling
/// the cell's product. Instantiate it through the tile's scope with the tile id (string), the tile coordinate
/// (<c>Vector2Int</c>) and whether the tile was built with the map at gameplay start (bool) as extra arguments;
/// the shop's record is keyed by the tile id.
/// </summary>
public static class ShopTemplates
{
    public const string TemplateName = "Buildings/Shop";

    /// <summary>The map-area shop's template name: the map builds it, but the shop checks and the catalogue name it too.</summary>
    public const string MapAreaTemplateName = "Buildings/MapAreaShop";

    /// <summary>The shop's child whose children are the spots where customers sent straight to the shop appear.</summary>
    public const string CustomerSpawnPointsName = "CustomerSpawnPoints";

    /// <summary>An inactive shop hierarchy for the kind of <paramref name="row"/>, selling <paramref name="productId"/> (the row's when none).</summary>
    public static GameObject Build(ShopsData.Binding row, ValueCurve feedingSpeedCurve, ProductId? productId = null, ShopSoundsData? sounds = null) =>
        ShopTemplateBuilder.Build(row, feedingSpeedCurve, productId ?? row.ProductId!, sounds).Root;
}
