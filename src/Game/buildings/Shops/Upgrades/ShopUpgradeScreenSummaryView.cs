/*
 * Writes a shop's title, product level and income into labels and plays the bounce animations that
 * go with them. Construct must supply the building data before Init looks up the title; the other
 * setters do not depend on it. Each label and bounce view is optional, and its step is skipped
 * when it is missing.
 */
using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Utils.Formatting;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The screen's summary: the shop's name, its product level counted from 1, and the income per minute.</summary>
public sealed class ShopUpgradeScreenSummaryView : Component
{
    [SerializeField] private Label? _productLevelLabel;
    /// <summary>Composite format with the level counted from 1.</summary>
    [SerializeField] private string _productLevelLabelFormat = "{0}";
    [SerializeField] private Label? _shopTitleLabel;
    [SerializeField] private BounceAnimationView? _productLevelLabelBounceView;
    [SerializeField] private Label? _estimatedIncomeLabel;
    [SerializeField] private BounceAnimationView? _estimatedIncomeLabelBounceView;
    /// <summary>Composite format of an income above 0, with the short number text.</summary>
    [SerializeField] private string _nonZeroEstimatedIncomeLabelFormat = "{0}";
    /// <summary>Composite format of an income of 0.</summary>
    [SerializeField] private string _zeroEstimatedIncomeLabelFormat = "{0}";

    private BuildingKindsData _buildingKindsData = null!;

    public void Configure(Label productLevelLabel, string productLevelFormat, Label shopTitleLabel, BounceAnimationView levelBounce,
        Label estimatedIncomeLabel, BounceAnimationView incomeBounce, string nonZeroIncomeFormat, string zeroIncomeFormat)
    {
        _productLevelLabel = productLevelLabel;
        _productLevelLabelFormat = productLevelFormat;
        _shopTitleLabel = shopTitleLabel;
        _productLevelLabelBounceView = levelBounce;
        _estimatedIncomeLabel = estimatedIncomeLabel;
        _estimatedIncomeLabelBounceView = incomeBounce;
        _nonZeroEstimatedIncomeLabelFormat = nonZeroIncomeFormat;
        _zeroEstimatedIncomeLabelFormat = zeroIncomeFormat;
    }

    public void Construct(BuildingKindsData buildingKindsData) => _buildingKindsData = buildingKindsData;

    /// <summary>
    /// These three read back what the label currently holds, not a stored value, and give an empty
    /// string when the label is missing.
    /// </summary>
    public string ProductLevelText => _productLevelLabel?.Text ?? "";
    public string EstimatedIncomeText => _estimatedIncomeLabel?.Text ?? "";
    public string TitleText => _shopTitleLabel?.Text ?? "";

    public void Init(BuildingKind buildingKind)
    {
        if (_shopTitleLabel is not null) _shopTitleLabel.Text = _buildingKindsData.GetReadableName(buildingKind);
    }

    public void SetProductLevel(int level)
    {
        // Callers pass the level counted from 0: level 0 with the format "{0}" shows "1", and
        // level 4 shows "5". The invariant culture keeps the text independent of the device's
        // language.
        if (_productLevelLabel is not null)
            _productLevelLabel.Text = string.Format(CultureInfo.InvariantCulture, _productLevelLabelFormat, level + 1);
    }

    public void SetEstimatedIncome(int income)
    {
        if (_estimatedIncomeLabel is null) return;
        // A negative income also takes the zero format. The number is passed to either format, but
        // a format without a placeholder is valid and simply ignores it, so the zero text may be
        // plain words.
        var format = income > 0 ? _nonZeroEstimatedIncomeLabelFormat : _zeroEstimatedIncomeLabelFormat;
        _estimatedIncomeLabel.Text = string.Format(CultureInfo.InvariantCulture, format, AcronymedPrint.ToString(income));
    }

    /// <summary>
    /// The setters change text without motion, so a caller that wants the change noticed has to
    /// call this as well.
    /// </summary>
    public void BounceProductLevelAndEstimatedIncome()
    {
        _productLevelLabelBounceView?.RunBounce();
        _estimatedIncomeLabelBounceView?.RunBounce();
    }
}
