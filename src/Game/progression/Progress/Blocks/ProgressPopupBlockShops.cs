using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The "Shops" block: the built shops in the order they were registered, a map area's shop left out.</summary>
public sealed class ProgressPopupBlockShops : ProgressPopupIncomeBlock<ProgressPopupBlockShopsItem>
{
    private BuildingShopService _buildingShopService = null!;

    public void Construct(BuildingShopService buildingShopService) => _buildingShopService = buildingShopService;

    protected override void Fill(IReadOnlyList<ProgressPopupBlockShopsItem> items)
    {
        var shops = _buildingShopService.Buildings.Where(shop => shop.GetComponent<IMapAreaShop>() is null).ToList();
        for (var i = 0; i < shops.Count && i < items.Count; i++) items[i].SetData(shops[i]);
    }
}
