/*
 * Maps the id text of a drone configuration to its typed id and drone settings. Lookups scan the
 * rows in order through IdMatch, and ContainsConfigId is the check to make before the two getters,
 * which throw on an unknown id.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The shop drone configurations.</summary>
public sealed class ShopDroneConfigsData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private ShopDroneConfigsData() { }

    /// <summary>
    /// Keeps the passed array itself, so later changes to it show up here.
    /// </summary>
    public ShopDroneConfigsData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    public bool ContainsConfigId(string configIdStr) => _bindings.Any(b => IdMatch.ByText(b.ConfigId, configIdStr));

    public ShopDroneConfigId GetScriptableId(string configIdStr) => Row(configIdStr).ConfigId!;

    public DroneData GetDroneData(string configIdStr) => Row(configIdStr).DroneData;

    /// <summary>
    /// First throws InvalidOperationException when no row matches; with duplicate ids the earliest
    /// row wins.
    /// </summary>
    private Binding Row(string configIdStr) => _bindings.First(b => IdMatch.ByText(b.ConfigId, configIdStr));

    /// <summary>One drone configuration.</summary>
    public sealed class Binding
    {
        /// <summary>The configuration this row describes.</summary>
        [JsonProperty] private ShopDroneConfigId? _configId;
        /// <summary>The drone's settings.</summary>
        [JsonProperty] private DroneData _droneData = new();

        [JsonConstructor]
        private Binding() { }

        public Binding(ShopDroneConfigId? configId, DroneData droneData)
        {
            _configId = configId;
            _droneData = droneData;
        }

        public ShopDroneConfigId? ConfigId => _configId;
        public DroneData DroneData => _droneData;
    }
}
