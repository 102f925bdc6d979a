/*
 * Acts as the single handle through which other code reaches a shop's queue, producer, product,
 * model and earnings. Configure fills in the parts and Construct supplies the service; enabling
 * then registers the shop there and disabling takes it out, so Construct has to run before the
 * first enable. A customer's payment goes through the earn adder first, and its result drives the
 * feedback.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// The shop role: ties the shop's parts together for customers and progress, and is listed among the enabled
/// shops exactly while it is enabled.
/// </summary>
public sealed class BuildingShopState : Behaviour
{
    [SerializeField, RequiredReference] private BuildingModelProvider? _shopModelProvider;
    [SerializeField, RequiredReference] private ShopPlaceQueue? _queue;
    [SerializeField, RequiredReference] private ShopReservesProducer? _shopReservesProducer;
    [SerializeField, RequiredReference] private ShopProductIdProvider? _productIdProvider;
    /// <summary>Seconds a customer waits after consuming here.</summary>
    [SerializeField] private float _customerConsumeCooldown;
    [SerializeField, RequiredReference] private ShopEarnReserveAdder? _earnReserveAdder;
    [SerializeField, RequiredReference] private ShopEarnReserveAddedFeedback? _earnReserveAddedFeedback;
    /// <summary>A customer walking here has arrived within this distance of the queue's head.</summary>
    [SerializeField] private float _customerSightDistance = 6f;

    /// <summary>
    /// Set only by Construct; OnEnable and OnDisable both use it without a null check.
    /// </summary>
    private BuildingShopService _buildingShopService = null!;

    public ShopPlaceQueue Queue => _queue!;
    public ShopReservesProducer ShopReservesProducer => _shopReservesProducer!;
    public ShopEarnReserveAdder ShopEarnReserveAdder => _earnReserveAdder!;
    public ShopEarnReserveAddedFeedback ShopEarnReserveAddedFeedback => _earnReserveAddedFeedback!;
    /// <summary>
    /// Asked of the provider at each read rather than stored, so the service's product lookup sees
    /// whatever the provider currently answers.
    /// </summary>
    public ProductId ProductId => _productIdProvider!.ProductId;
    public CompoundModel Model => _shopModelProvider!.Model;
    public BuildingModelProvider ModelProvider => _shopModelProvider!;
    public float CustomerConsumeCooldown => _customerConsumeCooldown;
    public float CustomerSightDistance => _customerSightDistance;

    /// <summary>
    /// Assigns every serialized field in one call, for shops assembled in code; the getters assume
    /// the references are set and do not check them.
    /// </summary>
    public void Configure(BuildingModelProvider modelProvider, ShopPlaceQueue queue, ShopReservesProducer producer, ShopProductIdProvider productIdProvider,
        float customerConsumeCooldown, ShopEarnReserveAdder earnReserveAdder, ShopEarnReserveAddedFeedback earnReserveAddedFeedback, float customerSightDistance)
    {
        _shopModelProvider = modelProvider;
        _queue = queue;
        _shopReservesProducer = producer;
        _productIdProvider = productIdProvider;
        _customerConsumeCooldown = customerConsumeCooldown;
        _earnReserveAdder = earnReserveAdder;
        _earnReserveAddedFeedback = earnReserveAddedFeedback;
        _customerSightDistance = customerSightDistance;
    }

    public void Construct(BuildingShopService buildingShopService) => _buildingShopService = buildingShopService;

    /// <summary>The customer's payment: all produced stock becomes pending currency, shown flying from the customer.</summary>
    public void ConvertProductionsIntoEarnedReservesIfPossible(Transform earnedReservesPsSource)
    {
        // When nothing could be converted the method ends here, so no feedback plays for an empty
        // payment.
        if (!_earnReserveAdder!.TryConvertProductionsIntoEarnedReserves(out var result)) return;
        // The feedback is started and not awaited, so the caller continues while it plays. It also
        // receives the delayed addition from the conversion result, which ties the pending amount
        // to this effect.
        _earnReserveAddedFeedback!.PlayAsync(result.ReserveKind, result.ReserveAmount, earnedReservesPsSource, result.DelayedReserveAddition);
    }

    /// <summary>
    /// Registration follows the enabled state, so a disabled shop cannot be returned by the
    /// service's product or nearest-shop searches.
    /// </summary>
    protected override void OnEnable() => _buildingShopService.Register(this);

    protected override void OnDisable() => _buildingShopService.Unregister(this);
}
