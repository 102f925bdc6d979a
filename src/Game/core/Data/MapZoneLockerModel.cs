using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>
/// The zone locker standing on a cell: the zone it holds back, its view, and the conditions that complete it. A
/// negative zone id means the cell carries no locker.
/// </summary>
public sealed class MapZoneLockerModel
{
    public const int NotSetZoneId = -1;

    [JsonProperty] private int _zoneId = NotSetZoneId;
    [JsonProperty] private string? _lockerId;
    [JsonProperty] private int _customersMin;
    [JsonProperty] private MapZoneLockerItemConditionModel[]? _reserveConsumptions = [];
    [JsonProperty] private MapZoneLockerItemConditionModel[]? _shopProductions = [];

    public MapZoneLockerModel() { }

    public MapZoneLockerModel(int zoneId, string? lockerId, int customersMin,
        IEnumerable<MapZoneLockerItemConditionModel> reserveConsumptions, IEnumerable<MapZoneLockerItemConditionModel> shopProductions)
    {
        _zoneId = zoneId;
        _lockerId = lockerId;
        _customersMin = customersMin;
        _reserveConsumptions = [.. reserveConsumptions];
        _shopProductions = [.. shopProductions];
    }

    public int ZoneId => _zoneId;
    public string? LockerId => _lockerId;
    public int CustomersMin => _customersMin;
    public IReadOnlyList<MapZoneLockerItemConditionModel> ReserveConsumptions => _reserveConsumptions ?? [];
    public IReadOnlyList<MapZoneLockerItemConditionModel> ShopProductions => _shopProductions ?? [];
    public bool IsLockerSet => _zoneId >= 0;

    /// <summary>The part of a cell that has none, shared by every such cell.</summary>
    public static MapZoneLockerModel Empty { get; } = CreateEmpty();

    public static MapZoneLockerModel CreateEmpty() => new(NotSetZoneId, null, 0, [], []);
}
