/*
 * Turns map layout JSON into a MapModel and back. Reading has two steps in a fixed order: Json.NET
 * builds the raw model, then Cleanup checks it with id tests bound to the seven tables given to
 * the constructor. Those tables must therefore be loaded before Deserialize is called.
 */
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Brindlewick.Saltmere.Data;

/// <summary>Reads the map layout document and cleans it against the seven tables its ids refer to.</summary>
public sealed class MapModelSerializer
{
    /// <summary>
    /// Replace makes Json.NET build new objects and lists instead of filling those a member already
    /// holds, so default entries are not kept ahead of the read ones.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = { new Vector2IntJsonConverter() },
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = new DefaultContractResolver(),
    };

    private readonly TilesData _tilesData;
    private readonly MapAreasData _mapAreasData;
    private readonly ReserveKindsData _reserveKindsData;
    private readonly MapZoneLockersData _mapZoneLockersData;
    private readonly ProductsData _productsData;
    private readonly CustomerGeneratorSpawnersData _spawnersData;
    private readonly ShopDroneConfigsData _shopDroneConfigsData;

    public MapModelSerializer(TilesData tilesData, MapAreasData mapAreasData, ReserveKindsData reserveKindsData,
        MapZoneLockersData mapZoneLockersData, ProductsData productsData, CustomerGeneratorSpawnersData spawnersData,
        ShopDroneConfigsData shopDroneConfigsData)
    {
        _tilesData = tilesData;
        _mapAreasData = mapAreasData;
        _reserveKindsData = reserveKindsData;
        _mapZoneLockersData = mapZoneLockersData;
        _productsData = productsData;
        _spawnersData = spawnersData;
        _shopDroneConfigsData = shopDroneConfigsData;
    }

    public MapModel Deserialize(string json)
    {
        // JSON that holds just null gives a null result, which becomes a new MapModel; malformed
        // JSON throws from here.
        var raw = JsonConvert.DeserializeObject<MapModel>(json, Settings) ?? new MapModel();
        // The tests share one delegate type, so the compiler can't catch a swap: keep the record's
        // order, where products and spawners come before lockers.
        return raw.Cleanup(new MapModelIdTests(
            _tilesData.ContainsTileId,
            _mapAreasData.ContainsId,
            _reserveKindsData.ContainsReserveKind,
            _productsData.IsValid,
            _spawnersData.IsValid,
            _mapZoneLockersData.ContainsLockerId,
            _shopDroneConfigsData.ContainsConfigId));
    }

    /// <summary>
    /// Static because writing consults no tables; the model is written as given, without clean-up.
    /// </summary>
    public static string Serialize(MapModel model) => JsonConvert.SerializeObject(model, Formatting.Indented, Settings);
}
