using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>A built shop in the popup: its level, stock, icons and income a minute, each following its source.</summary>
public sealed class ProgressPopupBlockShopsItemBlockNormal : ProgressPopupIncomeLook
{
    [SerializeField] private Label _labelLevel = null!;
    /// <summary>A format of one argument, the level as players count it (from 1).</summary>
    [SerializeField] private string _labelLevelFormat = "Level {0}";
    [SerializeField] private Label _productsCount = null!;
    [SerializeField] private Label _labelIncome = null!;
    [SerializeField] private Image _iconBuilding = null!;
    [SerializeField] private Image _iconProduct = null!;

    private ProductsLevelingService _productsLevelingService = null!;
    private ProductsData _productsData = null!;

    public Label LabelLevel => _labelLevel;

    public Label ProductsCount => _productsCount;

    public Label LabelIncome => _labelIncome;

    public void Setup(Label labelLevel, string labelLevelFormat, Label productsCount, Label labelIncome, Image iconBuilding, Image iconProduct)
    {
        _labelLevel = labelLevel;
        _labelLevelFormat = labelLevelFormat;
        _productsCount = productsCount;
        _labelIncome = labelIncome;
        _iconBuilding = iconBuilding;
        _iconProduct = iconProduct;
    }

    public void Construct(ProductsLevelingService productsLevelingService, ProductsData productsData)
    {
        _productsLevelingService = productsLevelingService;
        _productsData = productsData;
    }

    public void SetData(BuildingShopState shop)
    {
        var product = shop.ProductId;
        shop.ShopReservesProducer.StashedProductionCountProp()
            .Subscribe(count => _productsCount.Text = count.ToString(CultureInfo.InvariantCulture)).AddTo(this);
        _productsLevelingService.GetGradeProp(product).Subscribe(grade =>
        {
            ShopIconColors.Paint(_iconProduct, _productsData.GetIconSprite(product, grade));
            ShopIconColors.Paint(_iconBuilding, _productsData.GetIconShop(product, grade));
        }).AddTo(this);
        var level = _productsLevelingService.GetLevelProp(product);
        level.Subscribe(l => _labelLevel.Text = string.Format(CultureInfo.InvariantCulture, _labelLevelFormat, l + 1)).AddTo(this);
        ShopIncomeLabel.Bind(shop, level, _labelIncome, ShowIncome).AddTo(this);
    }
}
