using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// The shop's stock and its production run. The source stock (fed by the player and drones) counts how many
/// productions are pending; the customer at the head of the queue asks for one run at a time, and when the run
/// ends one portion of source becomes produced stock, which the customer then pays for. The run advances on
/// physics steps, so it stands still while game time is paused.
/// </summary>
public partial class ShopReservesProducer : Behaviour
{
    /// <summary>The shop's product.</summary>
    [SerializeField, RequiredReference] private ShopProductIdProvider? _productIdProvider;
    /// <summary>Seconds one production takes, by the shop's duration level.</summary>
    [SerializeField] private FloatShopUpgradableParameter _productionDurationParameter = new();
    /// <summary>The count over the shop.</summary>
    [SerializeField] private ShopProductionsCountView? _productionsCountView;
    /// <summary>Source units one production takes; at least 1.</summary>
    [SerializeField] private int _sourceReserveAmountPerProduction = 1;
    /// <summary>Produced units one production makes; at least 1.</summary>
    [SerializeField] private int _producedReserveAmountPerProduction = 1;
    /// <summary>Factor of the duration while a sale runs.</summary>
    [SerializeField] private float _saleMultiplier = 0.5f;

    private IMessageBroker _messages = null!;
    private ILevelHappinessProvider _happinessProvider = null!;
    private ShopSourceReservesModel _sourceReservesModel = null!;
    private ShopProducedReservesModel _producedReservesModel = null!;
    private ShopProductionDurationUpgradeLevelModel _productionDurationUpgradeLevel = null!;
    private readonly ReactiveProperty<float> _productionProgressProp = new(0f);
    private readonly ReactiveProperty<bool> _isProductionRunningProp = new(false);
    private ReadOnlyReactiveProperty<int> _pendingProductionCountProp = null!;
    private ReadOnlyReactiveProperty<int> _stashedProductionCountProp = null!;
    private readonly CompositeDisposable _disposable = new();
    private bool _isSale;
    private float _elapsed;
    // The callback of the running production and its state, kept apart so that starting one allocates nothing.
    private Delegate? _produced;
    private object? _producedState;
    private Action<Delegate, object?>? _invokeProduced;
    // The quest target of every production of the shop's product, made once: one goes out at every run.
    private ShopProduceQuestTargetData? _produceTarget;

    public int SourceReserveAmountPerProduction => _sourceReserveAmountPerProduction;
    public int ProducedReserveAmountPerProduction => _producedReserveAmountPerProduction;

    public void Configure(ShopProductIdProvider productIdProvider, FloatShopUpgradableParameter durationParameter,
        ShopProductionsCountView? countView, int sourcePerProduction, int producedPerProduction, float saleMultiplier)
    {
        _productIdProvider = productIdProvider;
        _productionDurationParameter = durationParameter;
        _productionsCountView = countView;
        _sourceReserveAmountPerProduction = sourcePerProduction;
        _producedReserveAmountPerProduction = producedPerProduction;
        _saleMultiplier = saleMultiplier;
    }

    public void Construct(IMessageBroker messages, ILevelHappinessProvider happinessProvider)
    {
        _messages = messages;
        _happinessProvider = happinessProvider;
    }

    public ReadOnlyReactiveProperty<float> ProductionProgressProp() => _productionProgressProp;
    public ReadOnlyReactiveProperty<int> PendingProductionCountProp() => _pendingProductionCountProp;
    public ReadOnlyReactiveProperty<int> StashedProductionCountProp() => _stashedProductionCountProp;

    /// <summary>Whether a sale makes productions faster: true from a sale booster's start to its end (a sale already running when the shop was made is not seen).</summary>
    public bool IsSaleActive { get => _isSale; set => _isSale = value; }

    public float CalculateProductionDuration(int level) =>
        _productionDurationParameter.CalculateParameterValue(level) * (IsSale() ? _saleMultiplier : 1f);

    /// <summary>Productions the source stock allows, in produced units.</summary>
    public virtual int CalculateProductionsCount(int sourceReserveAmount) =>
        (int)MathF.Floor(sourceReserveAmount / (float)_sourceReserveAmountPerProduction) * _producedReserveAmountPerProduction;

    protected virtual bool IsSale() => _isSale;

    /// <summary>
    /// Starts one production when none runs and the stock allows one; <paramref name="produced"/> gets
    /// <paramref name="state"/> once when it ends. The run belongs to the shop: destroying it first ends the run
    /// and the callback never comes.
    /// </summary>
    public bool TryRunProduction<T>(T state, Action<T>? produced)
    {
        if (_isProductionRunningProp.Value || CalculateProductionsCount(_sourceReservesModel.Amount) <= 0) return false;
        _elapsed = 0f;
        _produced = produced;
        _producedState = state;
        _invokeProduced = ProducedCallback<T>.Invoke;
        _isProductionRunningProp.Value = true;
        return true;
    }

    protected override void Awake()
    {
        var model = (GetComponentInParent<BuildingModelProvider>()
            ?? throw new InvalidOperationException($"{GameObject.Name} has no building record provider")).Model;
        _sourceReservesModel = model.GetOrAdd<ShopSourceReservesModel>();
        _producedReservesModel = model.GetOrAdd<ShopProducedReservesModel>();
        _productionDurationUpgradeLevel = model.GetOrAdd<ShopProductionDurationUpgradeLevelModel>();
        _pendingProductionCountProp = _sourceReservesModel.GetAmountProp()
            .Select(CalculateProductionsCount)
            .ToReadOnlyReactiveProperty(CalculateProductionsCount(_sourceReservesModel.Amount))
            .AddTo(_disposable);
        _stashedProductionCountProp = _pendingProductionCountProp
            .CombineLatest(_isProductionRunningProp, (pending, running) => pending - (running ? 1 : 0))
            .ToReadOnlyReactiveProperty(_pendingProductionCountProp.CurrentValue)
            .AddTo(_disposable);
        _productionProgressProp.AddTo(_disposable);
        _isProductionRunningProp.AddTo(_disposable);
        SubscribeToSales();
        ForwardToListeners();
    }

    private void SubscribeToSales()
    {
        if (_messages is null) return;
        _messages.ReceiveBoosterRunStarted(BoosterType.Sale)
            .Subscribe(_ => _isSale = true).AddTo(_disposable);
        _messages.ReceiveBoosterRunEnded(BoosterType.Sale)
            .Subscribe(_ => _isSale = false).AddTo(_disposable);
    }

    protected override void Start() =>
        _productionsCountView?.SetProductionsCount(CalculateProductionsCount(_sourceReservesModel.Amount));

    protected override void FixedUpdate()
    {
        if (!_isProductionRunningProp.Value) return;
        _elapsed += Context.Time.FixedDeltaTime;
        // Evaluated anew on every step: an upgrade or a sale during the run changes the rate at once.
        var progress = Math.Clamp(_elapsed / CalculateProductionDuration(_productionDurationUpgradeLevel.Level), 0f, 1f);
        _productionProgressProp.Value = progress;
        if (progress < 1f) return;
        if (TryProduce()) _productionsCountView?.ChangeProductionsCountBy(-1);
        _isProductionRunningProp.Value = false;
        _productionProgressProp.Value = 0f;
        var (produced, state, invoke) = (_produced, _producedState, _invokeProduced);
        ForgetProduced();
        if (produced is not null) invoke!(produced, state);
    }

    private void ForgetProduced() => (_produced, _producedState, _invokeProduced) = (null, null, null);

    protected override void OnDestroy()
    {
        ForgetProduced();
        _disposable.Dispose();
    }

    private bool TryProduce()
    {
        if (CalculateProductionsCount(_sourceReservesModel.Amount) <= 0) return false;
        // A producer that counts productions without stock (a map area's shop) never takes the stock below zero.
        _sourceReservesModel.ChangeAmountByValue(-Math.Clamp(_sourceReservesModel.Amount, 0, _sourceReserveAmountPerProduction));
        _producedReservesModel.ChangeAmountByValue(_producedReserveAmountPerProduction);
        _happinessProvider.GiveCustomerConsumeHappiness();
        var productId = _productIdProvider!.ProductId;
        if (_produceTarget?.ProductId != productId) _produceTarget = ShopProduceQuestTargetData.Create(productId);
        _messages.Publish(new QuestTargetCompleted(_produceTarget, _producedReserveAmountPerProduction));
        return true;
    }

    private static class ProducedCallback<T>
    {
        public static readonly Action<Delegate, object?> Invoke = static (callback, state) => ((Action<T>)callback)((T)state!);
    }
}
