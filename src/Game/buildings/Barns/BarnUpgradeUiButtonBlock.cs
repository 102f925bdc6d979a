/*
 * Draws one kind's upgrade offer and passes on its clicks. SetData rewrites the texts when their
 * numbers change, then picks a face through Choose and hides the others. The click events carry
 * neither kind nor cost; BarnUpgradeUiButton adds both from the item it was last given. It also
 * uses this type for its locked block, on which it calls only SetLevelRequired.
 */
using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>
/// The upgrade offer of one kind: exactly one of four faces shows: the last level reached, the paid upgrade when the
/// currency covers it, the free upgrade when offered and due, or the upgrade that cannot be paid.
/// </summary>
public sealed class BarnUpgradeUiButtonBlock : Behaviour
{
    [SerializeField] private BarnUpgradeUiButtonBlockItem? _itemEnabled;
    [SerializeField] private BarnUpgradeUiButtonBlockItem? _itemDisabled;
    [SerializeField] private BarnUpgradeUiButtonBlockItem? _itemRewarded;
    [SerializeField] private BarnUpgradeUiButtonBlockItem? _itemMaxLevel;
    [SerializeField] private Label? _labelCurrent;
    [SerializeField] private Label? _labelUpgrade;
    [SerializeField] private Label? _labelRequired;
    /// <summary>
    /// The numbers the labels were last written from; null until the first SetData, so that call
    /// writes them whatever the values are.
    /// </summary>
    private (int Capacity, int UpgradedCapacity, int UpgradeCost)? _shownTexts;
    private int? _shownRequiredStage;

    public BarnUpgradeUiButtonBlockItem? ItemEnabled { get => _itemEnabled; set => _itemEnabled = value; }
    public BarnUpgradeUiButtonBlockItem? ItemDisabled { get => _itemDisabled; set => _itemDisabled = value; }
    public BarnUpgradeUiButtonBlockItem? ItemRewarded { get => _itemRewarded; set => _itemRewarded = value; }
    public BarnUpgradeUiButtonBlockItem? ItemMaxLevel { get => _itemMaxLevel; set => _itemMaxLevel = value; }
    public Label? LabelCurrent { get => _labelCurrent; set => _labelCurrent = value; }
    public Label? LabelUpgrade { get => _labelUpgrade; set => _labelUpgrade = value; }
    public Label? LabelRequired { get => _labelRequired; set => _labelRequired = value; }

    public event Action? ClickedCurrency;
    public event Action? ClickedRewarded;

    /// <summary>The face shown last.</summary>
    public BarnUpgradeUiButtonBlockItem? Shown { get; private set; }

    /// <summary>Which face an offer shows, in order of precedence.</summary>
    public static BarnUpgradeOffer Choose(BarnReservesModel.Item item, int currencyAmount, float cooldownLeft, bool rewardedEnabled) =>
        item.Level >= item.LevelMax ? BarnUpgradeOffer.MaxLevel
        : item.UpgradeCost <= currencyAmount ? BarnUpgradeOffer.Enabled
        : cooldownLeft <= 0f && rewardedEnabled ? BarnUpgradeOffer.Rewarded
        : BarnUpgradeOffer.Disabled;

    public void SetLevelRequired(int stage)
    {
        // A missing label returns before the stage is remembered, so a label assigned later still
        // gets its text at the next call.
        if (_labelRequired is null || stage == _shownRequiredStage) return;
        _shownRequiredStage = stage;
        _labelRequired.Text = stage.ToString(CultureInfo.InvariantCulture);
    }

    public void SetData(BarnReservesModel.Item item, int currencyAmount, float cooldownLeft, bool rewardedEnabled)
    {
        // Set again at every change of the barn's stock, which drones unload into all the time; the texts change
        // only with an upgrade.
        var shown = (item.Capacity, item.UpgradedCapacity, item.UpgradeCost);
        if (shown != _shownTexts)
        {
            _shownTexts = shown;
            if (_labelCurrent is not null) _labelCurrent.Text = item.Capacity.ToString(CultureInfo.InvariantCulture);
            // Shows the gain, not the new total: a capacity of 20 that rises to 35 reads "+15".
            if (_labelUpgrade is not null) _labelUpgrade.Text = "+" + (item.UpgradedCapacity - item.Capacity).ToString(CultureInfo.InvariantCulture);
            // Both paid faces get the price, since a change of currency alone can swap one for the
            // other without passing through here again.
            _itemEnabled?.SetPrice(item.UpgradeCost);
            _itemDisabled?.SetPrice(item.UpgradeCost);
        }
        // Chosen at each call, as currency and cooldown change without the texts. At level 1 of 4
        // and a cost of 50, a currency of 50 gives the enabled face; 49 gives the free one if it
        // is offered and the cooldown is over, else the disabled one. Level 4 gives the last-level
        // face whatever the currency.
        Shown = Choose(item, currencyAmount, cooldownLeft, rewardedEnabled) switch
        {
            BarnUpgradeOffer.MaxLevel => _itemMaxLevel,
            BarnUpgradeOffer.Enabled => _itemEnabled,
            BarnUpgradeOffer.Rewarded => _itemRewarded,
            _ => _itemDisabled,
        };
        ShowIfShown(_itemEnabled);
        ShowIfShown(_itemDisabled);
        ShowIfShown(_itemRewarded);
        ShowIfShown(_itemMaxLevel);
    }

    /// <summary>
    /// When the chosen face is not assigned, Shown is null and the assigned faces are all hidden.
    /// </summary>
    private void ShowIfShown(BarnUpgradeUiButtonBlockItem? face) => face?.GameObject.SetActive(face == Shown);

    protected override void Awake()
    {
        // Only the paid and the free face are forwarded, so a click on the other two buys nothing.
        // The events are read at click time, so listeners may subscribe after this Awake.
        if (_itemEnabled is not null) _itemEnabled.Clicked += () => ClickedCurrency?.Invoke();
        if (_itemRewarded is not null) _itemRewarded.Clicked += () => ClickedRewarded?.Invoke();
    }
}
