namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The "Territory" block: the map areas in the order they became known, with room for at least all of them.</summary>
public sealed class ProgressPopupBlockTerritory : ProgressPopupIncomeBlock<ProgressPopupBlockTerritoryItem>
{
    private IProgressMapAreas _mapAreaService = null!;

    public void Construct(IProgressMapAreas mapAreaService) => _mapAreaService = mapAreaService;

    protected override int MinimumItems() => _mapAreaService.Areas.Count;

    protected override void Fill(IReadOnlyList<ProgressPopupBlockTerritoryItem> items)
    {
        for (var i = 0; i < _mapAreaService.Areas.Count; i++) items[i].SetData(_mapAreaService.Areas[i]);
    }
}
