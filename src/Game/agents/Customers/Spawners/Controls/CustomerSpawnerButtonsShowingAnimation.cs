using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Ui;
using R3;

namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>
/// A spawner tile's buttons show while the player stands at it with the HUD's spawner-buttons switch on, never in
/// the shop upgrade mode. Each time the switch turns on they also show without the player, until the player has
/// visited and left the spawner or the switch turns off again.
/// </summary>
public sealed class CustomerSpawnerButtonsShowingAnimation : PlayerTriggerBasedShowingAnimation
{
    private readonly ReactiveProperty<bool> _isShowingUntilTriggerExitProp = new(false);
    private ReadOnlyReactiveProperty<bool>? _isShopUpgradeModeNotActiveProp;
    private ReadOnlyReactiveProperty<bool>? _isShowingWithoutPlayerProp;
    private GameplayUiActivationService _uiActivationService = null!;

    /// <summary>True from the switch turning on until the player leaves the trigger or the switch turns off.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowingUntilTriggerExitProp => _isShowingUntilTriggerExitProp;

    public void Construct(GameplayUiActivationService uiActivationService, ShopUpgradeModeActivationService shopUpgradeModeActivationService)
    {
        _uiActivationService = uiActivationService;
        _isShopUpgradeModeNotActiveProp = shopUpgradeModeActivationService.IsUpgradeModeActiveProp.Select(active => !active)
            .ToReadOnlyReactiveProperty(!shopUpgradeModeActivationService.IsUpgradeModeActiveProp.CurrentValue);
        _isShowingWithoutPlayerProp = _isShowingUntilTriggerExitProp
            .CombineLatest(_isShopUpgradeModeNotActiveProp, (until, notUpgrading) => until && notUpgrading)
            .ToReadOnlyReactiveProperty(false);
    }

    protected override void CollectExtraAndProps(List<ReadOnlyReactiveProperty<bool>> props)
    {
        base.CollectExtraAndProps(props);
        props.Add(_uiActivationService.AreCustomerSpawnerButtonsActiveProp);
        props.Add(_isShopUpgradeModeNotActiveProp!);
    }

    protected override void CollectExtraOrProps(List<ReadOnlyReactiveProperty<bool>> props)
    {
        base.CollectExtraOrProps(props);
        props.Add(_isShowingWithoutPlayerProp!);
    }

    protected override void Start()
    {
        var switchProp = _uiActivationService.AreCustomerSpawnerButtonsActiveProp;
        switchProp.Pairwise().Where(pair => !pair.Previous && pair.Current)
            .Subscribe(_ => _isShowingUntilTriggerExitProp.Value = true).RegisterTo(DestroyCancellationToken);
        switchProp.Where(on => !on).Subscribe(_ => _isShowingUntilTriggerExitProp.Value = false).RegisterTo(DestroyCancellationToken);
        if (ShowTrigger is { } trigger)
        {
            trigger.OnExitAsObservable().Subscribe(_ => _isShowingUntilTriggerExitProp.Value = false).RegisterTo(DestroyCancellationToken);
        }
        base.Start();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _isShowingUntilTriggerExitProp.Dispose();
        _isShowingWithoutPlayerProp?.Dispose();
        _isShopUpgradeModeNotActiveProp?.Dispose();
    }
}
