using System.Globalization;
using Brindlewick.Engine.IO.Json;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Quests;
using R3;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics.Parameters;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// The payload entries that exist while the gameplay scene does: shops, tiles, customers, where the player stands,
/// completed map areas, the tracked stocks and the zone lockers still open. Written afresh for every event; it joins
/// the analytics decorator when it wakes in the scene and leaves it when it is destroyed.
/// </summary>
public sealed class GameplayBasePayloadService : Component, IBasePayloadService
{
    private const string PositionSeparator = ", ";
    // Three components of up to 42 characters each (the largest float with one decimal), separators and brackets.
    private const int MaxPositionLength = 136;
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

    public void WritePayload(JsonObjectBuffer payload)
    {
        var position = _playerTransform?.Position ?? System.Numerics.Vector3.Zero;
        Span<char> positionText = stackalloc char[MaxPositionLength];
        payload
            .Add(BasePayload.UnlockedShopsCount, UnlockedShopsCount())
            .Add(BasePayload.UnlockedTilesCount, _dynamicallyUnlockedTileCountProp!.CurrentValue)
            .Add(BasePayload.CustomerCountPerInterval, _customerGeneratorService.GetCustomersCountPerIntervalProp().CurrentValue)
            .Add(BasePayload.CustomerSpawnerCount, _customerGeneratorService.GetSpawnerCount())
            .Add(BasePayload.PlayerTileCoordinate, SaltmereAnalyticsValues.Coordinate(MapInstantiator.CalculateTileCoordinate(position)))
            .Name(BasePayload.PlayerPosition).Text(PositionText(position, positionText))
            .Add(BasePayload.CompletedMapAreaCount, _mapAreaService.GetCompletedMapAreaCount());
        WriteResourcesAmount(payload.BeginObject(BasePayload.ResourcesAmount));
        payload.EndObject();
        WriteOpenMapZoneLockers(payload.BeginArray(BasePayload.MapZoneLockers));
        payload.EndArray();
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

    private int UnlockedShopsCount()
    {
        var count = 0;
        foreach (var shop in _buildingShopService.Buildings)
        {
            if (shop.GetComponent<MapAreaShopState>() is null) count++;
        }
        return count;
    }

    // "(x, y, z)", each with one decimal, written into the caller's characters.
    private static ReadOnlySpan<char> PositionText(System.Numerics.Vector3 position, Span<char> text)
    {
        var length = 0;
        text[length++] = '(';
        length += PositionComponent(position.X, text[length..]);
        length += Separator(text[length..]);
        length += PositionComponent(position.Y, text[length..]);
        length += Separator(text[length..]);
        length += PositionComponent(position.Z, text[length..]);
        text[length++] = ')';
        return text[..length];
    }

    private static int Separator(Span<char> text)
    {
        PositionSeparator.CopyTo(text);
        return PositionSeparator.Length;
    }

    // A component a hair below zero (the character resting on the floor can stand there) rounds to "-0.0"; the
    // payload's format knows only "0.0" for it.
    private static int PositionComponent(float value, Span<char> text)
    {
        value.TryFormat(text, out var length, PositionComponentFormat, CultureInfo.InvariantCulture);
        if (!text[..length].SequenceEqual(NegativeZeroText)) return length;
        ZeroText.CopyTo(text);
        return ZeroText.Length;
    }

    // A plain add: two tracked kinds with one analytics name are a content fault (the loader refuses them).
    private void WriteResourcesAmount(JsonObjectBuffer amounts)
    {
        foreach (var kind in _amountTrackedReserveKinds)
            amounts.Add(_reserveKindAnalyticsNamesData.GetName(kind), _reservesService.GetReserveAmountProp(kind).CurrentValue);
    }

    // The lockers the player can see and has not finished: on an unlocked tile, some condition short of its goal.
    private void WriteOpenMapZoneLockers(JsonObjectBuffer lockers)
    {
        foreach (var cell in _tileCoordinatesWithMapZoneLockers)
        {
            if (_mapTileUnlockService.IsTileUnlocked(cell) && !_mapZoneLockersService.IsLockerCompleted(cell))
                lockers.Value(SaltmereAnalyticsValues.Coordinate(cell));
        }
    }
}
