using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// One open upgrade screen of a shop: two panels (production time and earnings per production) and the summary,
/// kept up to date with the levels and the player's currency; it asks its presenter to close or buy, and destroys
/// itself when its hide animation has played.
/// </summary>
public sealed partial class ShopUpgradeScreen : Behaviour
{
    private static readonly int HideTrigger = Animator.StringToHash("Hide");

    [SerializeField] private Animator? _animator;
    [SerializeField] private Button[] _closeButtons = [];
    [SerializeField, RequiredReference] private ShopUpgradeScreenSummaryView? _summaryView;
    [SerializeField, RequiredReference] private ShopUpgradeParameterPanel? _productionDurationPanel;
    [SerializeField, RequiredReference] private ShopUpgradeParameterPanel? _earnedReservesPanel;

    private ShopUpgradeScreenParameters _parameters = null!;
    private ProductsLevelingService _productsLevelingService = null!;
    private ProductsData _productsData = null!;
    private IReservesService _reservesService = null!;
    private readonly Subject<Unit> _hideCalledSubject = new();
    private readonly CompositeDisposable _disposable = new();
    private bool _isHidden;

    public ShopUpgradeScreenSummaryView SummaryView => _summaryView!;
    public ShopUpgradeParameterPanel ProductionDurationPanel => _productionDurationPanel!;
    public ShopUpgradeParameterPanel EarnedReservesPanel => _earnedReservesPanel!;
    public IReadOnlyList<Button> CloseButtons => _closeButtons;

    public void Configure(Animator animator, Button[] closeButtons, ShopUpgradeScreenSummaryView summaryView,
        ShopUpgradeParameterPanel productionDurationPanel, ShopUpgradeParameterPanel earnedReservesPanel)
    {
        _animator = animator;
        _closeButtons = closeButtons;
        _summaryView = summaryView;
        _productionDurationPanel = productionDurationPanel;
        _earnedReservesPanel = earnedReservesPanel;
    }

    public void Construct(ShopUpgradeScreenParameters parameters, ProductsLevelingService productsLevelingService, ProductsData productsData,
        IReservesService reservesService)
    {
        _parameters = parameters;
        _productsLevelingService = productsLevelingService;
        _productsData = productsData;
        _reservesService = reservesService;
    }

    public Observable<Unit> HideRequestedObservable() =>
        Observable.Merge(_closeButtons.Select(b => b.OnClickAsObservable())).TakeUntil(_hideCalledSubject);

    public Observable<Unit> ProductionDurationUpgradeRequestedObservable() =>
        _productionDurationPanel!.OnUpgradeButtonClickAsObservable().TakeUntil(_hideCalledSubject);

    public Observable<Unit> ProductUpgradeRequestedObservable() =>
        _earnedReservesPanel!.OnUpgradeButtonClickAsObservable().TakeUntil(_hideCalledSubject);

    /// <summary>Ends the request streams and plays the hide; once only, and not after the screen is gone.</summary>
    public void HideAndDestroy()
    {
        if (_isHidden) return;
        _isHidden = true;
        _hideCalledSubject.OnNext(Unit.Default);
        _hideCalledSubject.OnCompleted();
        if (_animator is null) Animator_Internal_OnHidden();
        else _animator.SetTrigger(HideTrigger);
    }

    /// <summary>Called by the end of the hide animation.</summary>
    public void Animator_Internal_OnHidden() => GameObject.Destroy();

    protected override void Start()
    {
        var productLevel = _productsLevelingService.GetLevelProp(_parameters.ProductId);
        var durationLevel = _parameters.ShopModel.GetOrAdd<ShopProductionDurationUpgradeLevelModel>().GetLevelProp();
        BindPanels(productLevel, durationLevel);
        BindSummary(productLevel, durationLevel);
    }

    protected override void OnDestroy()
    {
        // A scene unload may end the screen before its presenter, which then asks it to hide.
        _isHidden = true;
        _disposable.Dispose();
        _hideCalledSubject.Dispose();
    }

    /// <summary>Makes screens from their parameters under the screens root.</summary>
    public sealed class Factory : PlaceholderFactory<ShopUpgradeScreenParameters, ShopUpgradeScreen>;
}
