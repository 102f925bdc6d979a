namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>One place of the "Territory" block: a map area, or the placeholder of one not known yet.</summary>
public sealed class ProgressPopupBlockTerritoryItem : ProgressPopupIncomeItemBase<ProgressPopupBlockTerritoryItemBlockNormal>
{
    public void SetData(IProgressMapArea area)
    {
        ShowNormal();
        BlockNormal.SetData(area);
    }
}
