using System.Globalization;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Utils.Analytics;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics.Parameters;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// The payload entries that exist while the gameplay scene does: shops, tiles, customers, where the player stands,
/// completed map areas, the tracked stocks and the zone lockers still open. Built afresh for every event; it joins
/// the analytics decorator when it wakes in the scene and leaves it when it is destroyed.
/// </summary>
public sealed class GameplayBasePayloadService : Component, IBasePayloadService
{
    private const string PositionFormat = "({0}, {1}, {2})";
    private const string PositionComponentFormat = "F1";
    private const string NegativeZeroText = "-0.0";
    private const string ZeroText = "0.0";

    /// <summary>Designer value: the player character's transform.</summary>
    [SerializeField] private Transform? _playerTransform;
    /// <summary>Designer value: the kinds whose stored amounts go into "ResourcesAmount", in this order.</summary>
    [SerializeField] private ReserveKind[] _amountTrackedReserveKinds = [];

    private BasePayloadAnalyticsService _basePayloadAnalyticsService = null!;
    private IMapTileUnlockService _mapTileUnlockService = null!;
    private ReadOnlyReactiveProperty<int>? _dynamicallyUnlockedTileCountProp;
    private BuildingShopService _buildingShopService = null!;
    private ICustomerGeneratorService _customerGeneratorService = null!;
    private IReservesService _reservesService = null!;
    private MapZoneLockersService _mapZoneLockersService = null!;
    private Vector2Int[] _tileCoordinatesWithMapZoneLockers = [];
    private ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData = null!;
    private IMapAreaService _mapAreaService = null!;
    private bool _isRegistered;

    public Transform? PlayerTransform { get => _playerTransform; set => _playerTransform = value; }
    public ReserveKind[] AmountTrackedReserveKinds { get => _amountTrackedReserveKinds; set => _amountTrackedReserveKinds = value; }

    public void Construct(BasePayloadAnalyticsService basePayloadAnalyticsService, IMapTileUnlockService mapTileUnlockService,
        BuildingShopService buildingShopService, ICustomerGeneratorService customerGeneratorService, IReservesService reservesService,
        MapZoneLockersService mapZoneLockersService, MapModel mapModel, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData,
        IMapAreaService mapAreaService)
    {
        _basePayloadAnalyticsService = basePayloadAnalyticsService;
        _mapTileUnlockService = mapTileUnlockService;
        _dynamicallyUnlockedTileCountProp?.Dispose();
        _dynamicallyUnlockedTileCountProp = mapTileUnlockService.CreateDynamicallyUnlockedTileCountProp();
        _buildingShopService = buildingShopService;
        _customerGeneratorService = customerGeneratorService;
        _reservesService = reservesService;
        _mapZoneLockersService = mapZoneLockersService;
        _tileCoordinatesWithMapZoneLockers = mapModel.CellModels.Where(cell => cell.MapZoneLockerModel.IsLockerSet)
            .Select(cell => cell.Coordinate).ToArray();
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
        _mapAreaService = mapAreaService;
    }

    public MessageBuilder GenerateMessageBuilder()
    {
        var position = _playerTransform?.Position ?? System.Numerics.Vector3.Zero;
        return new MessageBuilder()
            .AddArbitrary(BasePayload.UnlockedShopsCount, _buildingShopService.Buildings.Count(shop => shop.GetComponent<MapAreaShopState>() is null))
            .AddArbitrary(BasePayload.UnlockedTilesCount, _dynamicallyUnlockedTileCountProp!.CurrentValue)
            .AddArbitrary(BasePayload.CustomerCountPerInterval, _customerGeneratorService.GetCustomersCountPerIntervalProp().CurrentValue)
            .AddArbitrary(BasePayload.CustomerSpawnerCount, _customerGeneratorService.GetSpawnerCount())
            .AddArbitrary(BasePayload.PlayerTileCoordinate, SaltmereAnalyticsValues.Coordinate(MapInstantiator.CalculateTileCoordinate(position)))
            .AddArbitrary(BasePayload.PlayerPosition, PositionText(position))
            .AddArbitrary(BasePayload.CompletedMapAreaCount, _mapAreaService.GetCompletedMapAreaCount())
            .AddArbitrary(BasePayload.ResourcesAmount, ResourcesAmount())
            .AddArbitrary(BasePayload.MapZoneLockers, OpenMapZoneLockers());
    }

    protected override void Awake()
    {
        if (_basePayloadAnalyticsService is null) return;
        _basePayloadAnalyticsService.AddPayloadService(this);
        _isRegistered = true;
    }

    protected override void OnDestroy()
    {
        if (_isRegistered) _basePayloadAnalyticsService.RemovePayloadService(this);
        _isRegistered = false;
        _dynamicallyUnlockedTileCountProp?.Dispose();
    }

    private static string PositionText(System.Numerics.Vector3 position) =>
        string.Format(CultureInfo.InvariantCulture, PositionFormat, PositionComponent(position.X), PositionComponent(position.Y),
            PositionComponent(position.Z));

    // A component a hair below zero (the character resting on the floor can stand there) rounds to "-0.0"; the
    // payload's format knows only "0.0" for it.
    private static string PositionComponent(float value)
    {
        var text = value.ToString(PositionComponentFormat, CultureInfo.InvariantCulture);
        return text == NegativeZeroText ? ZeroText : text;
    }

    // A plain add: two tracked kinds with one analytics name are a content fault (the loader refuses them).
    private Dictionary<string, int> ResourcesAmount()
    {
        var amounts = new Dictionary<string, int>();
        foreach (var kind in _amountTrackedReserveKinds)
            amounts.Add(_reserveKindAnalyticsNamesData.GetName(kind), _reservesService.GetReserveAmountProp(kind).CurrentValue);
        return amounts;
    }

    // The lockers the player can see and has not finished: on an unlocked tile, some condition short of its goal.
    private string[] OpenMapZoneLockers() =>
        _tileCoordinatesWithMapZoneLockers
            .Where(cell => _mapTileUnlockService.IsTileUnlocked(cell) && !_mapZoneLockersService.IsLockerCompleted(cell))
            .Select(SaltmereAnalyticsValues.Coordinate)
            .ToArray();
}
