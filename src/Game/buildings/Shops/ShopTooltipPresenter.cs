/*
 * Connects the shop's data to its tooltip once, in Start, and from then on lets subscriptions keep
 * it current. The portion is written a single time, while earnings and production time follow
 * their level properties. Each level has two subscriptions, one writing the text and one running
 * the bounce, and all of them end when the component is destroyed. Configure and Construct must
 * therefore have run before Start.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Fills the tooltip from the shop: the portion fed, the earnings of one production at the product's level, the
/// production time at the shop's duration level; a level change after the first value bounces its line.
/// </summary>
public class ShopTooltipPresenter : Behaviour
{
    [SerializeField, RequiredReference] private ShopSourceReserveConsumer? _sourceReserveConsumer;
    [SerializeField, RequiredReference] private ShopReservesProducer? _reservesProducer;
    [SerializeField, RequiredReference] private ShopEarnReserveAdder? _earnReserveAdder;
    [SerializeField, RequiredReference] private ShopProductIdProvider? _productIdProvider;
    [SerializeField, RequiredReference] private BuildingModelProvider? _shopModelProvider;
    [SerializeField, RequiredReference] private ShopTooltipView? _tooltipView;

    private ProductsLevelingService _productsLevelingService = null!;

    public void Configure(ShopSourceReserveConsumer consumer, ShopReservesProducer producer, ShopEarnReserveAdder earnAdder,
        ShopProductIdProvider productIdProvider, BuildingModelProvider modelProvider, ShopTooltipView view)
    {
        _sourceReserveConsumer = consumer;
        _reservesProducer = producer;
        _earnReserveAdder = earnAdder;
        _productIdProvider = productIdProvider;
        _shopModelProvider = modelProvider;
        _tooltipView = view;
    }

    public void Construct(ProductsLevelingService productsLevelingService) => _productsLevelingService = productsLevelingService;

    protected override void Start()
    {
        var view = _tooltipView!;
        var producer = _reservesProducer!;
        view.Init(_sourceReserveConsumer!.SourceReserveKind);
        view.SetSourceReserveAmount(producer.SourceReserveAmountPerProduction);

        var productLevel = _productsLevelingService.GetLevelProp(_productIdProvider!.ProductId);
        // Passes the units a whole production makes, so the figure is for one run and not for one
        // unit.
        productLevel.Subscribe(level => view.SetEarnReserveAmount(
            _earnReserveAdder!.ProducedToEarnAmountIgnoringHappiness(producer.ProducedReserveAmountPerProduction, level)))
            .RegisterTo(DestroyCancellationToken);
        // The property tells its current level on subscription, and skipping that value keeps the
        // tooltip from bouncing as it is first filled. Going from level 1 to 2 later writes the
        // text a second time but bounces once.
        productLevel.Skip(1).Subscribe(_ => view.BounceEarnReserves()).RegisterTo(DestroyCancellationToken);

        // The producer times its runs by this same level model, so an upgrade changes the run and
        // the displayed time together.
        var durationLevel = _shopModelProvider!.Model.GetOrAdd<ShopProductionDurationUpgradeLevelModel>().GetLevelProp();
        // The producer's own calculation is used, so the sale factor is included if a sale is
        // active when the level arrives: 4 seconds with a factor of 0.5 shows as 2.
        durationLevel.Subscribe(level => view.SetProductionTime(producer.CalculateProductionDuration(level))).RegisterTo(DestroyCancellationToken);
        durationLevel.Skip(1).Subscribe(_ => view.BounceProductionTime()).RegisterTo(DestroyCancellationToken);
        OnStart();
    }

    /// <summary>
    /// Runs last in Start, so an override finds the view initialised and the subscriptions made.
    /// </summary>
    protected virtual void OnStart() { }
}
