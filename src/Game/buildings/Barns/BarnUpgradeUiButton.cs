using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>The popup's upgrade button of one kind: the locked block below the kind's stage, the offer from it.</summary>
public sealed class BarnUpgradeUiButton : Behaviour
{
    [SerializeField] private BarnUpgradeUiButtonBlock? _blockLocked;
    [SerializeField] private BarnUpgradeUiButtonBlock? _blockUnlocked;

    private BarnReservesModel.Item _data;

    public BarnUpgradeUiButtonBlock? BlockLocked { get => _blockLocked; set => _blockLocked = value; }
    public BarnUpgradeUiButtonBlock? BlockUnlocked { get => _blockUnlocked; set => _blockUnlocked = value; }

    /// <summary>A paid upgrade of the kind, at its cost.</summary>
    public event Action<ReserveKind, int>? ClickedCurrency;
    /// <summary>A free upgrade of the kind.</summary>
    public event Action<ReserveKind>? ClickedRewarded;

    public void SetData(BarnReservesModel.Item item, int stage, int currencyAmount, float cooldownLeft, bool rewardedEnabled)
    {
        _data = item;
        var open = stage >= item.UpgradesUnlockLevel;
        _blockLocked?.GameObject.SetActive(!open);
        _blockUnlocked?.GameObject.SetActive(open);
        _blockLocked?.SetLevelRequired(item.UpgradesUnlockLevel);
        _blockUnlocked?.SetData(item, currencyAmount, cooldownLeft, rewardedEnabled);
    }

    protected override void Awake()
    {
        if (_blockUnlocked is null) return;
        _blockUnlocked.ClickedCurrency += () => ClickedCurrency?.Invoke(_data.ReserveKind, _data.UpgradeCost);
        _blockUnlocked.ClickedRewarded += () => ClickedRewarded?.Invoke(_data.ReserveKind);
    }
}
