/*
 * Holds the ordered vehicle list and answers lookups by id or list position through
 * IndexedEntries. The default is purely positional: index 0 is returned without checking the
 * entry's Empty flag, so the "no vehicle" entry has to stay first.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The player's vehicles; the first one, "no vehicle", is the default.</summary>
public sealed class PlayerCharacterVehiclesData
{
    [JsonProperty] private List<PlayerCharacterVehicleData> _vehicles = [];

    [JsonConstructor]
    private PlayerCharacterVehiclesData() { }

    public PlayerCharacterVehiclesData(params PlayerCharacterVehicleData[] vehicles) => _vehicles = [.. vehicles];

    public IReadOnlyList<PlayerCharacterVehicleData> Vehicles => _vehicles;

    public PlayerCharacterVehicleData GetDefaultVehicleData() => IndexedEntries.At(_vehicles, GetDefaultVehicleIndex());

    /// <summary>
    /// The result is nullable, unlike the lookups by index, so callers must handle null.
    /// </summary>
    public PlayerCharacterVehicleData? GetVehicleData(PlayerCharacterVehicleId id) => IndexedEntries.Find(_vehicles, v => v.Id, id);

    public PlayerCharacterVehicleId? GetVehicleId(int vehicleIndex) => IndexedEntries.At(_vehicles, vehicleIndex).Id;

    public int GetDefaultVehicleIndex() => 0;

    public int CleanVehicleIndex(int vehicleIndex) => IndexedEntries.Clean(_vehicles, vehicleIndex);
}
