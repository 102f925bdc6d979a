using Brindlewick.Engine.Async;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using R3;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>
/// A small factory that turns batches of one reserve kind into another: the player loads whole batches, which are
/// saved per point, and the point converts one batch at a time over its duration, counted in physics steps.
/// </summary>
public sealed partial class ConversionPoint : Behaviour
{
    /// <summary>The point's id; keys its saved record.</summary>
    [SerializeField, RequiredReference] private ConversionPointId? _conversionPointId;
    /// <summary>Seconds of game time per batch at speed factor 1.</summary>
    [SerializeField] private float _conversionDuration = 5f;
    /// <summary>What a batch takes from the player.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _sourceReserveKind;
    /// <summary>Units per batch.</summary>
    [SerializeField] private int _sourceReserveAmount = 1;
    /// <summary>What a batch gives.</summary>
    [SerializeField] private ReserveKind? _destinationReserveKind;
    /// <summary>Units given per batch.</summary>
    [SerializeField] private int _destinationReserveAmount = 1;
    /// <summary>Where the pay-in particles fly to.</summary>
    [SerializeField] private Transform? _sourceReservesConsumeAnchor;
    /// <summary>Load and completion feedback.</summary>
    [SerializeField] private ConversionPointView? _view;

    private IReservesService _reservesService = null!;
    private PlayerReserveConsumeParticlesService _consumeParticlesService = null!;
    private IConversionPointsSourceReservesService _sourceReservesService = null!;
    private IMessageBroker _messages = null!;
    private Vector2Int _tileCoordinate;
    private IConversionPointsUnlockTrackingService _unlockTrackingService = null!;
    private DebugPanelOptions _debugPanelOptions = null!;
    private readonly ReactiveProperty<float> _conversionProgressProp = new(0f);

    public ConversionPointId? ConversionPointId { get => _conversionPointId; set => _conversionPointId = value; }
    public float ConversionDuration { get => _conversionDuration; set => _conversionDuration = value; }
    public ReserveKind? SourceReserveKind { get => _sourceReserveKind; set => _sourceReserveKind = value; }
    public int SourceReserveAmount { get => _sourceReserveAmount; set => _sourceReserveAmount = value; }
    public ReserveKind? DestinationReserveKind { get => _destinationReserveKind; set => _destinationReserveKind = value; }
    public int DestinationReserveAmount { get => _destinationReserveAmount; set => _destinationReserveAmount = value; }
    public Transform? SourceReservesConsumeAnchor { get => _sourceReservesConsumeAnchor; set => _sourceReservesConsumeAnchor = value; }
    public ConversionPointView? View { get => _view; set => _view = value; }

    /// <summary>The tile the point stands on.</summary>
    public Vector2Int TileCoordinate => _tileCoordinate;

    public void Construct(IReservesService reservesService, PlayerReserveConsumeParticlesService consumeParticlesService,
        IConversionPointsSourceReservesService sourceReservesService, IMessageBroker messages, Vector2Int tileCoordinate,
        IConversionPointsUnlockTrackingService unlockTrackingService, DebugPanelOptions debugPanelOptions)
    {
        _debugPanelOptions = debugPanelOptions;
        _unlockTrackingService = unlockTrackingService;
        _reservesService = reservesService;
        _consumeParticlesService = consumeParticlesService;
        _sourceReservesService = sourceReservesService;
        _messages = messages;
        _tileCoordinate = tileCoordinate;
    }

    public bool CanLoadSourceReserves() => _reservesService.CanConsumeReserveAmount(_sourceReserveKind!, _sourceReserveAmount);

    /// <summary>Loads one batch when the player can pay it; returns whether it did.</summary>
    public bool TryLoadSourceReserves()
    {
        if (!CanLoadSourceReserves()) return false;
        _reservesService.ConsumeReserveAmount(_sourceReserveKind!, _sourceReserveAmount, ReserveConsumePlacement.ConversionPoint);
        _consumeParticlesService.Emit(_sourceReserveKind!, _sourceReserveAmount, (_sourceReservesConsumeAnchor ?? Transform).Position);
        _sourceReservesService.AddSourceReserveAmount(_conversionPointId!, _sourceReserveAmount);
        _view?.PlayLoadFeedback();
        return true;
    }

    /// <summary>The output the loaded whole batches will give.</summary>
    public ReadOnlyReactiveProperty<int> GetPendingDestinationReserveAmountsProp() =>
        _sourceReservesService.GetReserveAmountProp(_conversionPointId!)
            .Select(loaded => loaded / _sourceReserveAmount * _destinationReserveAmount)
            .ToReadOnlyReactiveProperty();

    /// <summary>The output the loaded whole batches will give: the current value first, then every change.</summary>
    public IAsyncEnumerable<int> GetPendingDestinationReserveAmountsAsyncEnumerable() =>
        GetPendingDestinationReserveAmountsProp().ToAsyncEnumerable();

    /// <summary>The running batch's progress, 0..1: the current value at once, then every change.</summary>
    public Observable<float> ConversionProgressAsObservable() => _conversionProgressProp;

    protected override void Start()
    {
        _unlockTrackingService.TrackIfNeeded(_conversionPointId!, _tileCoordinate);
        RunConversionAsync(DestroyCancellationToken).Forget();
    }

    protected override void OnDestroy() => _conversionProgressProp.Dispose();
}
