/*
 * Writes the shop's figures into labels and runs their bounces, keeping no figures of its own: the
 * text properties read back what the labels hold. Labels, icon and bounce views are all optional,
 * and a missing one is passed over. Numbers use the invariant culture, so they look the same under
 * every system language.
 */
using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The shop's tooltip: the portion it takes, what one production earns, and how long it takes.</summary>
public sealed class ShopTooltipView : Component
{
    [SerializeField] private Label? _sourceReserveAmountLabel;
    [SerializeField] private Image? _sourceReserveIconImage;
    [SerializeField] private Label? _earnReserveAmountLabel;
    [SerializeField] private BounceAnimationView? _earnReserveBounceView;
    [SerializeField] private Label? _productionTimeLabel;
    /// <summary>Composite format with the seconds as its one argument.</summary>
    [SerializeField] private string _productionTimeLabelFormat = "{0:0.#}s";
    [SerializeField] private BounceAnimationView? _productionTimeBounceView;

    private ReserveKindsData _reserveKindsData = null!;

    /// <summary>
    /// A new format shows from the next SetProductionTime on; text already in the label is not
    /// rewritten.
    /// </summary>
    public void Configure(Label sourceAmountLabel, Image sourceIconImage, Label earnAmountLabel, BounceAnimationView earnBounce,
        Label productionTimeLabel, string productionTimeFormat, BounceAnimationView timeBounce)
    {
        _sourceReserveAmountLabel = sourceAmountLabel;
        _sourceReserveIconImage = sourceIconImage;
        _earnReserveAmountLabel = earnAmountLabel;
        _earnReserveBounceView = earnBounce;
        _productionTimeLabel = productionTimeLabel;
        _productionTimeLabelFormat = productionTimeFormat;
        _productionTimeBounceView = timeBounce;
    }

    /// <summary>
    /// Needed before Init when there is an icon image; without one, the null-conditional call there
    /// never reads this data.
    /// </summary>
    public void Construct(ReserveKindsData reserveKindsData) => _reserveKindsData = reserveKindsData;

    /// <summary>
    /// Gives an empty string when there is no label, so callers need no null check.
    /// </summary>
    public string SourceReserveAmountText => _sourceReserveAmountLabel?.Text ?? "";
    public string EarnReserveAmountText => _earnReserveAmountLabel?.Text ?? "";
    public string ProductionTimeText => _productionTimeLabel?.Text ?? "";

    /// <summary>
    /// The kind's icon. Kinds have no sprites yet: the icon is drawn in the colour the shop's template gave it,
    /// and an unknown kind hides it.
    /// </summary>
    public void Init(ReserveKind kind) => _sourceReserveIconImage?.GameObject.SetActive(_reserveKindsData.IsValidReserveKind(kind));

    /// <summary>
    /// Plain digits without group separators: 12500 becomes "12500".
    /// </summary>
    public void SetSourceReserveAmount(int amount) => SetText(_sourceReserveAmountLabel, amount.ToString(CultureInfo.InvariantCulture));

    public void SetEarnReserveAmount(int amount) => SetText(_earnReserveAmountLabel, amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// With the default format 4 gives "4s" and 1.26 gives "1.3s". Formatting happens before the
    /// label is checked, so a malformed format, or one asking for a second argument, throws even
    /// when there is no label.
    /// </summary>
    public void SetProductionTime(float seconds) =>
        SetText(_productionTimeLabel, string.Format(CultureInfo.InvariantCulture, _productionTimeLabelFormat, seconds));

    public void BounceEarnReserves() => _earnReserveBounceView?.RunBounce();

    public void BounceProductionTime() => _productionTimeBounceView?.RunBounce();

    /// <summary>
    /// The one place where labels are written, so the null check here covers all three setters.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
