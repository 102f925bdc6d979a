using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>One place of the "Shops" block: a built shop, or the placeholder of one still to build.</summary>
public sealed class ProgressPopupBlockShopsItem : ProgressPopupIncomeItemBase<ProgressPopupBlockShopsItemBlockNormal>
{
    public void SetData(BuildingShopState shop)
    {
        ShowNormal();
        BlockNormal.SetData(shop);
    }
}
