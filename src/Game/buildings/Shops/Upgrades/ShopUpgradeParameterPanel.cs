/*
 * Shows one upgradable value with its price and passes on clicks of its buy button. Configure
 * supplies the interface pieces and Construct the number formatter; after that the upgrade screen
 * pushes values, price and icon in whenever a level, the currency or the grade changes. The panel
 * decides nothing about buying: the caller tells it whether the price can be paid and when the
 * maximum is reached. Reaching the maximum is one-way, as no method here brings the button back.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// One upgradable value of the screen: now and after the next level, the price and whether the player can pay
/// it, or "max" once the level is reached.
/// </summary>
public sealed class ShopUpgradeParameterPanel : Component
{
    [SerializeField] private Image? _productIconImage;
    [SerializeField] private Label? _currentValueLabel;
    [SerializeField] private Label? _nextValueLabel;
    /// <summary>Composite format of both values.</summary>
    [SerializeField] private string _valueFormat = "{0}";
    [SerializeField] private Button? _upgradeButton;
    [SerializeField] private Label[] _upgradePriceLabels = [];
    /// <summary>Composite format of the price.</summary>
    [SerializeField] private string _upgradePriceFormat = "{0}";
    [SerializeField] private GameObject? _upgradeAvailableGo;
    [SerializeField] private GameObject? _upgradeUnavailableGo;
    [SerializeField] private GameObject? _upgradeMaxGo;
    /// <summary>Hidden at the maximum; holds the upgrade button, so nothing is bought past it.</summary>
    [SerializeField] private GameObject[] _gosHiddenWhenMaximized = [];
    [SerializeField] private BounceAnimationView[] _valueBounceViews = [];

    /// <summary>
    /// A default instance lets texts be formatted even before Construct replaces it.
    /// </summary>
    private AcronymedPrintCustomFormatter _acronymedPrintCustomFormatter = new();

    public bool IsMaximized { get; private set; }

    /// <summary>
    /// Only stores the references. Without an icon image, SetProductIconSprite does nothing.
    /// </summary>
    public void Configure(Label currentValueLabel, Label nextValueLabel, string valueFormat, Button upgradeButton, Label[] priceLabels,
        string priceFormat, GameObject availableGo, GameObject unavailableGo, GameObject maxGo, GameObject[] hiddenWhenMaximized,
        BounceAnimationView[] valueBounceViews, Image? productIconImage)
    {
        _currentValueLabel = currentValueLabel;
        _nextValueLabel = nextValueLabel;
        _valueFormat = valueFormat;
        _upgradeButton = upgradeButton;
        _upgradePriceLabels = priceLabels;
        _upgradePriceFormat = priceFormat;
        _upgradeAvailableGo = availableGo;
        _upgradeUnavailableGo = unavailableGo;
        _upgradeMaxGo = maxGo;
        _gosHiddenWhenMaximized = hiddenWhenMaximized;
        _valueBounceViews = valueBounceViews;
        _productIconImage = productIconImage;
    }

    public void Construct(AcronymedPrintCustomFormatter acronymedPrintCustomFormatter) => _acronymedPrintCustomFormatter = acronymedPrintCustomFormatter;

    public string CurrentValueText => _currentValueLabel?.Text ?? "";
    public string NextValueText => _nextValueLabel?.Text ?? "";
    /// <summary>
    /// Reading the first label is enough, because SetUpgradePrice writes the same text to all of
    /// them.
    /// </summary>
    public string PriceText => _upgradePriceLabels.Length > 0 ? _upgradePriceLabels[0].Text : "";
    /// <summary>
    /// Reads the object's own flag, so it can stay true after SetMaximized has hidden the button
    /// around it.
    /// </summary>
    public bool IsUpgradeAvailableShown => _upgradeAvailableGo?.ActiveSelf ?? false;
    public Button? UpgradeButton => _upgradeButton;

    public void SetCurrentValue(float value) => SetText(_currentValueLabel, _valueFormat, value);

    public void SetNextValue(float value) => SetText(_nextValueLabel, _valueFormat, value);

    /// <summary>
    /// Shows exactly one of the two looks when both are set. The button itself is not disabled, so
    /// clicks still arrive while the price cannot be paid.
    /// </summary>
    public void SetUpgradePrice(int price, bool isUpgradeAvailable)
    {
        foreach (var label in _upgradePriceLabels) SetText(label, _upgradePriceFormat, price);
        _upgradeAvailableGo?.SetActive(isUpgradeAvailable);
        _upgradeUnavailableGo?.SetActive(!isUpgradeAvailable);
    }

    /// <summary>The product's icon; a colour stands for the named sprite until icons are drawn.</summary>
    public void SetProductIconSprite(string sprite)
    {
        if (_productIconImage is not null) ShopIconColors.Paint(_productIconImage, sprite);
    }

    public void BounceValues()
    {
        foreach (var view in _valueBounceViews) view.RunBounce();
    }

    /// <summary>
    /// Without a button the stream completes at once and emits nothing, so callers need no null
    /// check.
    /// </summary>
    public Observable<Unit> OnUpgradeButtonClickAsObservable() => _upgradeButton?.OnClickAsObservable() ?? Observable.Empty<Unit>();

    /// <summary>
    /// Swaps the button for the max badge. Later value and price updates still write their labels
    /// but do not undo this.
    /// </summary>
    public void SetMaximized()
    {
        IsMaximized = true;
        _upgradeMaxGo?.SetActive(true);
        foreach (var go in _gosHiddenWhenMaximized) go.SetActive(false);
    }

    /// <summary>
    /// The template builds the badge active, so it is hidden here. This has to run before
    /// SetMaximized, or it would hide the badge again; the screen makes that call from bindings set
    /// up in its Start.
    /// </summary>
    protected override void Awake() => _upgradeMaxGo?.SetActive(false);

    /// <summary>
    /// The formatter goes in as the format provider, which is how the ACR format gets its meaning.
    /// Taking an object lets float values and int prices share this path.
    /// </summary>
    private void SetText(Label? label, string format, object value)
    {
        if (label is not null) label.Text = string.Format(_acronymedPrintCustomFormatter, format, value);
    }
}
