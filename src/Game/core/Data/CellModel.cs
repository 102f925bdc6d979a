/*
 * Holds one cell of the map layout as plain values behind read-only properties. Json.NET fills the
 * private fields directly, or code passes all the values to the long constructor; neither path
 * checks them. The tile, area and product are kept as strings and not as id objects, so nothing
 * here shows whether such an id exists. The three model properties fall back to a shared empty
 * part when their field is null.
 */
using Brindlewick.Engine.Mathematics;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>One cell of the map layout: where it is, what it costs and needs, what stands on it.</summary>
public sealed class CellModel
{
    /// <summary>
    /// No explicit JSON name is given, so the key comes from the field's own name: renaming a field
    /// here changes what a layout must write.
    /// </summary>
    [JsonProperty] private Vector2Int _coordinate;
    [JsonProperty] private int _unlockCost;
    [JsonProperty] private string? _tileId;
    [JsonProperty] private string? _mapAreaId;
    [JsonProperty] private string? _shopProductId;
    [JsonProperty] private int _requiredStage;
    [JsonProperty] private int _experience;
    [JsonProperty] private int _mapZoneId;
    /// <summary>
    /// A layout that leaves this key out keeps true; only an explicit false turns it off.
    /// </summary>
    [JsonProperty] private bool _canStartInterstitialOnUnlock = true;
    /// <summary>
    /// This initializer covers a missing key only. An explicit null in the layout can still replace
    /// the new object, which is why the property has its own fallback.
    /// </summary>
    [JsonProperty] private MapZoneLockerModel _mapZoneLockerModel = new();
    [JsonProperty] private GeneratorSpawnerModel _generatorSpawnerModel = new();
    [JsonProperty] private ShopDroneSpawnerModel _shopDroneSpawnerModel = new();
    [JsonProperty] private NeighborSide _nonUnlockingSidesMask;

    public CellModel() { }

    /// <summary>
    /// Arguments are stored as given, so a null part passed here also reads as the empty one
    /// through its property.
    /// </summary>
    public CellModel(Vector2Int coordinate, int unlockCost, string? tileId, string? mapAreaId, string? shopProductId,
        int requiredStage, int experience, int mapZoneId, bool canStartInterstitialOnUnlock, MapZoneLockerModel mapZoneLockerModel,
        GeneratorSpawnerModel generatorSpawnerModel, ShopDroneSpawnerModel shopDroneSpawnerModel, NeighborSide nonUnlockingSidesMask)
    {
        _coordinate = coordinate;
        _unlockCost = unlockCost;
        _tileId = tileId;
        _mapAreaId = mapAreaId;
        _shopProductId = shopProductId;
        _requiredStage = requiredStage;
        _experience = experience;
        _mapZoneId = mapZoneId;
        _canStartInterstitialOnUnlock = canStartInterstitialOnUnlock;
        _mapZoneLockerModel = mapZoneLockerModel;
        _generatorSpawnerModel = generatorSpawnerModel;
        _shopDroneSpawnerModel = shopDroneSpawnerModel;
        _nonUnlockingSidesMask = nonUnlockingSidesMask;
    }

    public Vector2Int Coordinate => _coordinate;
    public int UnlockCost => _unlockCost;
    public string? TileId => _tileId;
    public string? MapAreaId => _mapAreaId;
    public string? ShopProductId => _shopProductId;
    public int RequiredStage => _requiredStage;
    public int Experience => _experience;
    public int MapZoneId => _mapZoneId;
    public bool CanStartInterstitialOnUnlock => _canStartInterstitialOnUnlock;
    // A layout may write a cell's parts as null: such a cell reads one kept empty part, which nothing can change.
    public MapZoneLockerModel MapZoneLockerModel => _mapZoneLockerModel ?? MapZoneLockerModel.Empty;
    public GeneratorSpawnerModel GeneratorSpawnerModel => _generatorSpawnerModel ?? GeneratorSpawnerModel.Empty;
    public ShopDroneSpawnerModel ShopDroneSpawnerModel => _shopDroneSpawnerModel ?? ShopDroneSpawnerModel.Empty;
    public NeighborSide NonUnlockingSidesMask => _nonUnlockingSidesMask;
}
