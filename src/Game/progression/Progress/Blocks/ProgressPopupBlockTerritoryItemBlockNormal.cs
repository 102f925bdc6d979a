using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>
/// A map area in the popup: its title, the share of its cells on the map (read once) with a bar, locked or unlocked
/// look, the icon of the shop its cells offer, and once that shop is built its level and income a minute.
/// </summary>
public sealed class ProgressPopupBlockTerritoryItemBlockNormal : ProgressPopupIncomeLook
{
    [SerializeField] private Label _title = null!;
    [SerializeField] private Label _labelLevel = null!;
    [SerializeField] private Label _labelProgress = null!;
    [SerializeField] private Label _labelIncome = null!;
    [SerializeField] private Image _icon = null!;
    [SerializeField] private GameObject _blockLocked = null!;
    [SerializeField] private GameObject _blockUnlocked = null!;
    [SerializeField] private RectTransform _progressBar = null!;

    private ProductsLevelingService _productsLevelingService = null!;
    private ProductsData _productsData = null!;
    private MapAreasData _mapAreasData = null!;
    private MapModel _mapModel = null!;
    private Vector2 _progressBarDefinedSize;

    public Label Title => _title;
    public Label LabelProgress => _labelProgress;
    public Label LabelLevel => _labelLevel;
    public Label LabelIncome => _labelIncome;
    public GameObject BlockLocked => _blockLocked;
    public GameObject BlockUnlocked => _blockUnlocked;
    public RectTransform ProgressBar => _progressBar;

    public void Setup(Label title, Label labelLevel, Label labelProgress, Label labelIncome, Image icon, GameObject blockLocked,
        GameObject blockUnlocked, RectTransform progressBar)
    {
        _title = title;
        _labelLevel = labelLevel;
        _labelProgress = labelProgress;
        _labelIncome = labelIncome;
        _icon = icon;
        _blockLocked = blockLocked;
        _blockUnlocked = blockUnlocked;
        _progressBar = progressBar;
    }

    public void Construct(ProductsLevelingService productsLevelingService, ProductsData productsData, MapAreasData mapAreasData, MapModel mapModel)
    {
        _productsLevelingService = productsLevelingService;
        _productsData = productsData;
        _mapAreasData = mapAreasData;
        _mapModel = mapModel;
    }

    protected override void Awake() => _progressBarDefinedSize = _progressBar.SizeDelta;

    public void SetData(IProgressMapArea area)
    {
        var progress = area.Progress.CurrentValue;
        _blockLocked.SetActive(progress.Now != progress.To);
        _blockUnlocked.SetActive(progress.Now == progress.To);
        _title.Text = _mapAreasData.GetTitle(area.Id);
        _labelProgress.Text = ProgressText(progress.Value);
        _progressBar.SetSize(new Vector2(_progressBarDefinedSize.X * progress.Value, _progressBarDefinedSize.Y));

        // An area whose cells offer no shop (a wood, a fair) shows no shop icon, level or income.
        if (ShopProductOf(area) is not { } product) return;
        _productsLevelingService.GetGradeProp(product).Subscribe(grade => ShopIconColors.Paint(_icon, _productsData.GetIconShop(product, grade))).AddTo(this);
        if (area.BuildingShopState is not { } shop) return;
        var level = _productsLevelingService.GetLevelProp(product);
        level.Subscribe(l => _labelLevel.Text = "<b>" + (l + 1).ToString(CultureInfo.InvariantCulture) + "\n<size=50%>lvl").AddTo(this);
        ShopIncomeLabel.Bind(shop, level, _labelIncome, ShowIncome).AddTo(this);
    }

    /// <summary>A share as a whole percentage, a half going to the even neighbour (0.125 reads 12%).</summary>
    public static string ProgressText(float value) =>
        ((int)MathF.Round(value * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";

    // The product of the first of the area's cells, in layout order, that offers a shop; none when no cell does.
    private ProductId? ShopProductOf(IProgressMapArea area)
    {
        var id = area.Id.ToString();
        var cell = _mapModel.CellModels.FirstOrDefault(c => string.Equals(c.MapAreaId, id, StringComparison.Ordinal)
                                                            && c.ShopProductId is { } product && _productsData.IsValid(product));
        return cell is null ? null : _productsData.GetScriptableProductId(cell.ShopProductId!);
    }
}
