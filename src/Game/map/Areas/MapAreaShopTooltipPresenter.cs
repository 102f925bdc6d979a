using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Interactables.Triggers;
using R3;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// Shows the area's progress on its shop until the area is complete, then the shop's own interaction. The switch
/// itself comes from the HUD's area panel when its camera focus reaches the shop.
/// </summary>
public sealed class MapAreaShopTooltipPresenter : Behaviour
{
    /// <summary>The progress bar shown while the area is incomplete.</summary>
    [SerializeField] private MapAreaShopProgressTooltipView? _progressTooltipView;
    /// <summary>The area shop.</summary>
    [SerializeField] private MapAreaShopState? _mapAreaShop;
    /// <summary>The shop's interaction trigger, off until the area is unlocked.</summary>
    [SerializeField] private PlayerTrigger? _tooltipPlayerTrigger;
    /// <summary>The shop's upgrade button, off until the area is unlocked.</summary>
    [SerializeField] private GameObject? _upgradeButtonGo;

    private IMapAreaService? _mapAreaService;

    public MapAreaShopProgressTooltipView? ProgressTooltipView { get => _progressTooltipView; set => _progressTooltipView = value; }
    public MapAreaShopState? MapAreaShop { get => _mapAreaShop; set => _mapAreaShop = value; }
    public PlayerTrigger? TooltipPlayerTrigger { get => _tooltipPlayerTrigger; set => _tooltipPlayerTrigger = value; }
    public GameObject? UpgradeButtonGo { get => _upgradeButtonGo; set => _upgradeButtonGo = value; }

    public void Construct(IMapAreaService mapAreaService) => _mapAreaService = mapAreaService;

    public void SwitchUi(bool unlocked)
    {
        _progressTooltipView?.GameObject.SetActive(!unlocked);
        _tooltipPlayerTrigger?.GameObject.SetActive(unlocked);
        _upgradeButtonGo?.SetActive(unlocked);
    }

    protected override void Start()
    {
        if (_mapAreaShop?.MapAreaId is not { } id || _mapAreaService?.GetMapAreaById(id) is not { } area) return;
        if (area.Progress.CurrentValue.IsCompleted)
        {
            SwitchUi(true);
            return;
        }
        area.Progress.Subscribe(progress => _progressTooltipView?.SetProgress(progress.Value)).AddTo(this);
    }
}
