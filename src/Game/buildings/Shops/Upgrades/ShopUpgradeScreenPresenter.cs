/*
 * Runs one shop's upgrade screen from opening to closing. A click on the show button leads to
 * ShowUpgradeScreen, which creates the screen, subscribes to its hide and purchase requests, and
 * then switches on the camera, upgrade mode and fade; DisposeUpgradeScreen reverses those steps.
 * The _upgradeScreen field is the shared open or closed state: it is non-null exactly while a
 * screen is held, and both paths check it first. Construct must have supplied the services, and
 * the required references must be set, before the screen is opened.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Opens the shop's upgrade screen from its button, frames the shop with its own camera, turns upgrade mode and
/// the shade on, buys what the screen asks for, and undoes it all when the screen is closed.
/// </summary>
public sealed class ShopUpgradeScreenPresenter : Behaviour
{
    [SerializeField, RequiredReference] private BuildingModelProvider? _shopModelProvider;
    [SerializeField, RequiredReference] private ShopProductIdProvider? _productIdProvider;
    [SerializeField, RequiredReference] private ShopReservesProducer? _reservesProducer;
    [SerializeField, RequiredReference] private ShopEarnReserveAdder? _earnReserveAdder;
    /// <summary>What upgrades cost.</summary>
    [SerializeField] private ReserveKind _upgradeConsumeReserveKind = null!;
    [SerializeField, RequiredReference] private ShopUpgradePrices? _upgradePrices;
    [SerializeField] private Button? _screenShowButton;
    [SerializeField] private ShopUpgradeScreenShowButtonShowingAnimation? _screenShowButtonShowingAnimation;
    /// <summary>The shop's upgrade camera, live only while the screen is open.</summary>
    [SerializeField] private GameObject? _virtualCameraGo;
    [SerializeField] private ShopUpgradeFadeView? _fadeView;

    private ShopUpgradeScreen.Factory _upgradeScreenFactory = null!;
    private ShopUpgradeModeActivationService _shopUpgradeModeActivationService = null!;
    private ShopUpgradePurchaseService _purchaseService = null!;
    private IFactory<BuildingKind, IShopUpgradesUiInteractionTrackingService> _uiTrackingFactory = null!;
    private IShopUpgradesUiInteractionTrackingService? _uiTrackingService;
    private IBuildingUpgradesTrackingService _upgradesTrackingService = null!;
    private ShopUpgradeScreen? _upgradeScreen;
    /// <summary>
    /// Holds the handlers of the current screen only; a new set is made for each opening and
    /// disposed at closing, so requests never reach handlers of an earlier screen.
    /// </summary>
    private CompositeDisposable? _upgradeScreenSubscription;

    public ShopUpgradeScreen? UpgradeScreen => _upgradeScreen;
    public Button? ScreenShowButton => _screenShowButton;
    public ShopUpgradeScreenShowButtonShowingAnimation? ScreenShowButtonShowingAnimation => _screenShowButtonShowingAnimation;

    public void Configure(BuildingModelProvider modelProvider, ShopProductIdProvider productIdProvider, ShopReservesProducer producer,
        ShopEarnReserveAdder earnAdder, ReserveKind upgradeKind, ShopUpgradePrices prices, Button showButton,
        ShopUpgradeScreenShowButtonShowingAnimation showButtonAnimation, GameObject virtualCameraGo, ShopUpgradeFadeView fadeView)
    {
        _shopModelProvider = modelProvider;
        _productIdProvider = productIdProvider;
        _reservesProducer = producer;
        _earnReserveAdder = earnAdder;
        _upgradeConsumeReserveKind = upgradeKind;
        _upgradePrices = prices;
        _screenShowButton = showButton;
        _screenShowButtonShowingAnimation = showButtonAnimation;
        _virtualCameraGo = virtualCameraGo;
        _fadeView = fadeView;
    }

    public void Construct(ShopUpgradeScreen.Factory upgradeScreenFactory, ShopUpgradeModeActivationService shopUpgradeModeActivationService,
        ShopUpgradePurchaseService purchaseService, IFactory<BuildingKind, IShopUpgradesUiInteractionTrackingService> uiTrackingFactory,
        IBuildingUpgradesTrackingService upgradesTrackingService)
    {
        _upgradeScreenFactory = upgradeScreenFactory;
        _shopUpgradeModeActivationService = shopUpgradeModeActivationService;
        _purchaseService = purchaseService;
        _uiTrackingFactory = uiTrackingFactory;
        _upgradesTrackingService = upgradesTrackingService;
    }

    // Made on first use: the shop's building kind is known once its model provider is configured.
    private IShopUpgradesUiInteractionTrackingService UiTracking => _uiTrackingService ??= _uiTrackingFactory.Create(_shopModelProvider!.BuildingKind);

    public void ShowUpgradeScreen()
    {
        // Opening twice would overwrite the only references to the first screen and its
        // subscriptions, leaving nothing able to close it. The click handler in Start checks the
        // same field first, so only a direct caller can meet this exception.
        if (_upgradeScreen is not null) throw new InvalidOperationException("Upgrade screen is already showing.");
        var provider = _shopModelProvider!;
        var parameters = new ShopUpgradeScreenParameters(provider.Model, _reservesProducer!, _earnReserveAdder!, _upgradePrices!,
            provider.BuildingKind, _productIdProvider!.ProductId, _upgradeConsumeReserveKind, ShopUpgradePurchaseService.MaxLevel);
        var screen = _upgradeScreen = _upgradeScreenFactory.Create(parameters);
        var subscription = _upgradeScreenSubscription = new CompositeDisposable();
        // The click is tracked before closing, so it is reported ahead of the screen-hide event
        // that DisposeUpgradeScreen sends. DisposeUpgradeScreen does not touch the show button, so
        // this handler allows it again itself.
        screen.HideRequestedObservable().Subscribe(_ =>
        {
            UiTracking.TrackScreenHideButtonClick();
            DisposeUpgradeScreen();
            _screenShowButtonShowingAnimation?.SetAllowed(true);
        }).AddTo(subscription);
        screen.ProductionDurationUpgradeRequestedObservable().Subscribe(_ =>
        {
            UiTracking.TrackProductionDurationUpgradeButtonClick();
            // A null result means no level was bought, so only the click is tracked. The pattern
            // tests for null and not for zero, so a returned level of 0 would still be reported,
            // together with the price from the out parameter.
            if (_purchaseService.TryBuyProductionDurationLevel(provider.Model, _upgradePrices!, _upgradeConsumeReserveKind, out var price) is { } level)
                _upgradesTrackingService.TrackShopProductionDurationUpgrade(UpgradeUnit(price, level));
        }).AddTo(subscription);
        screen.ProductUpgradeRequestedObservable().Subscribe(_ =>
        {
            UiTracking.TrackProductUpgradeButtonClick();
            if (_purchaseService.TryBuyProductLevel(_productIdProvider.ProductId, _upgradePrices!, _upgradeConsumeReserveKind, out var price) is { } level)
                _upgradesTrackingService.TrackShopProductLevelUpgrade(UpgradeUnit(price, level));
        }).AddTo(subscription);
        // The surroundings change only after the screen exists and its handlers are attached, so a
        // failure while creating it leaves the camera, upgrade mode and fade untouched.
        _virtualCameraGo?.SetActive(true);
        _shopUpgradeModeActivationService.SetUpgradeModeActive(true);
        _fadeView?.SetFadeEnabled(true);
        UiTracking.TrackUpgradeScreenShow();
    }

    private BuildingUpgradeTrackingUnit UpgradeUnit(int price, int level) =>
        new(_upgradeConsumeReserveKind, price, level, _shopModelProvider!.TileCoordinate);

    public void DisposeUpgradeScreen()
    {
        // Does nothing when no screen is open, which lets OnDestroy call it whether or not the
        // player has already closed the screen.
        if (_upgradeScreen is not { } screen) return;
        _virtualCameraGo?.SetActive(false);
        _shopUpgradeModeActivationService.SetUpgradeModeActive(false);
        _fadeView?.SetFadeEnabled(false);
        // The handlers are detached before the screen is destroyed, so nothing it emits while
        // being torn down can start a purchase or enter this method again.
        _upgradeScreenSubscription?.Dispose();
        _upgradeScreenSubscription = null;
        screen.HideAndDestroy();
        _upgradeScreen = null;
        UiTracking.TrackUpgradeScreenHide();
    }

    /// <summary>
    /// Keeps the upgrade camera from being live before the first opening, whatever active state the
    /// object was set up with.
    /// </summary>
    protected override void Awake() => _virtualCameraGo?.SetActive(false);

    protected override void Start()
    {
        _screenShowButton?.OnClickAsObservable().Subscribe(_ =>
        {
            // A click while the screen is open is ignored before anything is tracked, so it
            // neither counts as a show click nor reaches the exception in ShowUpgradeScreen.
            if (_upgradeScreen is not null) return;
            UiTracking.TrackScreenShowButtonClick();
            // Disallowing the button also ends its baiting, so baiting does not resume when the
            // hide handler allows the button again.
            _screenShowButtonShowingAnimation?.SetAllowed(false);
            ShowUpgradeScreen();
        }).RegisterTo(DestroyCancellationToken);
    }

    /// <summary>
    /// Upgrade mode is held by an injected service and not by this component, so destroying the
    /// shop with its screen open has to switch it off here.
    /// </summary>
    protected override void OnDestroy() => DisposeUpgradeScreen();
}
