/*
 * Binds the labels and icons of one built shop to its live values. Setup supplies the visuals and
 * Construct the services, and both must come before SetData, which subscribes to the shop's stock
 * and its product's grade and level. ProgressPopupBlockShopsItem calls SetData after switching to
 * the normal look.
 */
using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>A built shop in the popup: its name, level, stock, icons and income a minute, each following its source.</summary>
public sealed class ProgressPopupBlockShopsItemBlockNormal : ProgressPopupIncomeLook
{
    /// <summary>The shop's name as players read it.</summary>
    [SerializeField] private Label? _labelTitle;
    [SerializeField] private Label _labelLevel = null!;
    /// <summary>A format of one argument, the level as players count it (from 1).</summary>
    [SerializeField] private string _labelLevelFormat = "Level {0}";
    [SerializeField] private Label _productsCount = null!;
    [SerializeField] private Label _labelIncome = null!;
    [SerializeField] private Image _iconBuilding = null!;
    [SerializeField] private Image _iconProduct = null!;

    private ProductsLevelingService _productsLevelingService = null!;
    private ProductsData _productsData = null!;
    private BuildingKindsData _buildingKindsData = null!;

    /// <summary>
    /// Optional and kept out of Setup; while it is null, SetData skips the name.
    /// </summary>
    public Label? LabelTitle { get => _labelTitle; set => _labelTitle = value; }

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

    public void Construct(ProductsLevelingService productsLevelingService, ProductsData productsData, BuildingKindsData buildingKindsData)
    {
        _buildingKindsData = buildingKindsData;
        _productsLevelingService = productsLevelingService;
        _productsData = productsData;
    }

    /// <summary>
    /// Call once per instance: each call adds subscriptions beside the earlier ones, and AddTo ends
    /// them only with this component.
    /// </summary>
    public void SetData(BuildingShopState shop)
    {
        var product = shop.ProductId;
        // The name is written once, not followed, and a shop without a building kind leaves the
        // label's text as it was.
        if (_labelTitle is not null && shop.ModelProvider.BuildingKind is { } kind) _labelTitle.Text = _buildingKindsData.GetReadableName(kind);
        shop.ShopReservesProducer.StashedProductionCountProp()
            .Subscribe(count => _productsCount.Text = count.ToString(CultureInfo.InvariantCulture)).AddTo(this);
        // Both icons depend on the product and its grade, so one subscription repaints them
        // together.
        _productsLevelingService.GetGradeProp(product).Subscribe(grade =>
        {
            ShopIconColors.Paint(_iconProduct, _productsData.GetIconSprite(product, grade));
            ShopIconColors.Paint(_iconBuilding, _productsData.GetIconShop(product, grade));
        }).AddTo(this);
        var level = _productsLevelingService.GetLevelProp(product);
        // Levels are stored from 0, so a stored 0 reads "Level 1" and a stored 4 reads "Level 5"
        // in the default format.
        level.Subscribe(l => _labelLevel.Text = string.Format(CultureInfo.InvariantCulture, _labelLevelFormat, l + 1)).AddTo(this);
        // Income depends on the level too, so the same level source is shared with the binding,
        // which also receives the inherited ShowIncome as its callback.
        ShopIncomeLabel.Bind(shop, level, _labelIncome, ShowIncome).AddTo(this);
    }
}
