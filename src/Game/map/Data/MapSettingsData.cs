using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Map.Data;

/// <summary>The map's own settings: the reserve kind cells are paid in.</summary>
public sealed class MapSettingsData
{
    /// <summary>The tile currency: what the pay-in spots of locked cells take.</summary>
    [JsonProperty] private ReserveKind? _mapTileConsumedReserveKind;

    [JsonConstructor]
    private MapSettingsData() { }

    public MapSettingsData(ReserveKind mapTileConsumedReserveKind) => _mapTileConsumedReserveKind = mapTileConsumedReserveKind;

    public ReserveKind? MapTileConsumedReserveKind => _mapTileConsumedReserveKind;
}
