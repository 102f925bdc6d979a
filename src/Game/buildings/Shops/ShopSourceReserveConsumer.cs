/*
 * Turns the time the player spends in a trigger into source stock for the shop. Every stay event
 * feeds an accumulator, whose whole part is the number of portions to move now. Each portion
 * leaves the player's reserves, enters the building's stock model, and is then tracked, animated
 * and published for quests. The accumulator is the only pacing state, and setting it to null is
 * how the pace starts over. Configure and Construct have to come before the first stay event,
 * because the handlers use their values unchecked.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Feeds the shop from the player standing in its trigger: whole portions of the source reserve, at a rate that
/// grows with the time spent there. An unaffordable portion, upgrade mode or leaving starts the pace over.
/// </summary>
public sealed class ShopSourceReserveConsumer : Behaviour
{
    /// <summary>Above this many particles a second, each portion shows fewer, so the stream stays readable.</summary>
    private const float MaxParticlesPerSecond = 20f;

    [SerializeField] private PlayerTrigger? _playerTrigger;
    /// <summary>The reserve the shop takes from the player.</summary>
    [SerializeField] private ReserveKind _sourceReserveKind = null!;
    [SerializeField, RequiredReference] private ShopReservesProducer? _reservesProducer;
    [SerializeField, RequiredReference] private BuildingModelProvider? _buildingModelProvider;
    /// <summary>Portions per second over the seconds since the player began feeding.</summary>
    [SerializeField, RequiredReference] private ValueCurve? _consumptionsSpeedCurve;
    [SerializeField] private ShopReservePlayerConsumptionView? _playerConsumptionView;
    [SerializeField] private ShopReserveCommonConsumptionPresenter? _commonConsumptionPresenter;

    private IPublisher _messages = null!;
    private IReservesService _reservesService = null!;
    private PlayerReserveConsumeParticlesService _playerConsumeParticlesService = null!;
    private ShopUpgradeModeActivationService _shopUpgradeModeActivationService = null!;
    private IShopConsumedReservesTrackingService _consumedReservesTrackingService = null!;
    private ShopSourceReservesModel? _shopSourceReservesModel;
    /// <summary>
    /// Null while nobody is feeding; made by the first stay that can pay and kept from one stay to
    /// the next, so the speed can build up.
    /// </summary>
    private CurvedSpeedValueAccumulator? _consumptionsCountAccumulator;

    public ReserveKind SourceReserveKind => _sourceReserveKind;

    /// <summary>Where the player stands to give the source.</summary>
    public PlayerTrigger? PlayerTrigger => _playerTrigger;

    /// <summary>
    /// Call this before the component is enabled: OnEnable subscribes to the trigger held at that
    /// moment, and OnDisable unsubscribes from the one held then. The stock model is also cached on
    /// first use, so a provider set later would not replace it.
    /// </summary>
    public void Configure(PlayerTrigger trigger, ReserveKind sourceKind, ShopReservesProducer producer, BuildingModelProvider modelProvider,
        ValueCurve speedCurve, ShopReservePlayerConsumptionView playerConsumptionView, ShopReserveCommonConsumptionPresenter commonConsumptionPresenter)
    {
        _playerTrigger = trigger;
        _sourceReserveKind = sourceKind;
        _reservesProducer = producer;
        _buildingModelProvider = modelProvider;
        _consumptionsSpeedCurve = speedCurve;
        _playerConsumptionView = playerConsumptionView;
        _commonConsumptionPresenter = commonConsumptionPresenter;
    }

    public void Construct(IPublisher messages, IReservesService reservesService, PlayerReserveConsumeParticlesService playerConsumeParticlesService,
        ShopUpgradeModeActivationService shopUpgradeModeActivationService, IShopConsumedReservesTrackingService consumedReservesTrackingService)
    {
        _messages = messages;
        _reservesService = reservesService;
        _playerConsumeParticlesService = playerConsumeParticlesService;
        _shopUpgradeModeActivationService = shopUpgradeModeActivationService;
        _consumedReservesTrackingService = consumedReservesTrackingService;
    }

    /// <summary>
    /// How many particles one portion shows: its amount, cut so that no more than 20 fly a second at the
    /// feeding speed, and at least one.
    /// </summary>
    public static int CalculateParticlesCount(int portion, float speed) =>
        speed <= 0f ? 1 : Math.Max((int)MathF.Floor(MathF.Min(portion * speed, MaxParticlesPerSecond) / speed), 1);

    protected override void OnEnable()
    {
        if (_playerTrigger is null) return;
        _playerTrigger.OnStay += OnPlayerStay;
        _playerTrigger.OnExit += OnPlayerExit;
    }

    /// <summary>
    /// Fetches the model ahead of feeding; without a provider the field stays null, and the feeding
    /// code tries again.
    /// </summary>
    protected override void Start() => _shopSourceReservesModel = _buildingModelProvider?.Model.GetOrAdd<ShopSourceReservesModel>();

    protected override void OnDisable()
    {
        if (_playerTrigger is null) return;
        _playerTrigger.OnStay -= OnPlayerStay;
        _playerTrigger.OnExit -= OnPlayerExit;
        // Once unsubscribed, no exit event can clear the pace, so it is dropped here; otherwise
        // feeding would resume at the old speed after enabling.
        _consumptionsCountAccumulator = null;
    }

    private void OnPlayerStay(Trigger<PlayerCharacterMarker>.StayArgs stay)
    {
        var portion = _reservesProducer!.SourceReserveAmountPerProduction;
        // Tests for a single portion only, which is enough to keep the pace alive; when several
        // are due, the loop that takes them tests again before each one.
        if (_shopUpgradeModeActivationService.IsUpgradeModeActiveProp.CurrentValue
            || !_reservesService.CanConsumeReserveAmount(_sourceReserveKind, portion))
        {
            _consumptionsCountAccumulator = null;
            return;
        }
        var accumulator = _consumptionsCountAccumulator ??= new CurvedSpeedValueAccumulator(_consumptionsSpeedCurve!, 1f);
        accumulator.UpdateAccumulation(stay.DeltaTime);
        // Only whole portions move: an accumulated 2.7 gives 2, and 0.4 gives 0, so the loop takes
        // nothing this time. The count is consumed from the accumulator before any payment is
        // tried, so portions that turn out unaffordable are not handed back.
        var count = (int)MathF.Floor(accumulator.AccumulatedValue);
        accumulator.ConsumeAccumulation(count);
        ConsumeSourceReserveAsMuchAsPossible(count, accumulator.GetCurrentSpeed());
    }

    private void OnPlayerExit(PlayerCharacterMarker player) => _consumptionsCountAccumulator = null;

    /// <summary>Takes up to <paramref name="count"/> portions; those the player cannot pay are lost.</summary>
    private int ConsumeSourceReserveAsMuchAsPossible(int count, float speed)
    {
        var portion = _reservesProducer!.SourceReserveAmountPerProduction;
        // A stay event may come before Start has filled the cache. The producer derives its
        // pending productions from this same model type, so on a shared building model, feeding
        // here is what lets it run.
        var model = _shopSourceReservesModel ??= _buildingModelProvider!.Model.GetOrAdd<ShopSourceReservesModel>();
        for (var taken = 0; taken < count; taken++)
        {
            // Each portion taken lowers what the player has, so the check is repeated. With 12
            // units, a portion of 5 and a count of 3, two portions go in, 2 units remain and the
            // result is 2.
            if (!_reservesService.CanConsumeReserveAmount(_sourceReserveKind, portion)) return taken;
            _reservesService.ConsumeReserveAmount(_sourceReserveKind, portion, ReserveConsumePlacement.ShopSourceReserve);
            // The stock rises at once by what the player paid, so production need not wait for the
            // animation; the count over the shop rises only when the product particle lands.
            model.ChangeAmountByValue(portion);
            _consumedReservesTrackingService.Track(_buildingModelProvider!.BuildingKind, ReservesManagementParty.Player, _sourceReserveKind, portion);
            // One flight for each portion, however few particles it shows. A portion of 5 at speed
            // 10 would be 50 particles a second, so it is cut to 20 / 10 = 2; at speed 30 the
            // division gives less than one, and one is shown.
            _commonConsumptionPresenter?.PlayProductConsumptionAsync(_sourceReserveKind, CalculateParticlesCount(portion, speed),
                _playerConsumeParticlesService.FlightSourceRoot, _playerConsumptionView);
            // Sent for each portion with its size in source units, so two portions of 5 publish
            // two messages of 5.
            _messages.Publish(new QuestTargetCompleted(ShopConsumeQuestTargetData.Create(_sourceReserveKind), portion));
        }
        return count;
    }
}
