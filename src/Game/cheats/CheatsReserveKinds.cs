using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// The reserve kinds the debug panel's "Reserves" category shows an amount for, in the panel's order: every kind of
/// the reserve kinds table but experience, which the "Level" category requests through the level.
/// </summary>
public sealed class CheatsReserveKinds
{
    [JsonProperty] private ReserveKind[] _kinds = [];

    [JsonConstructor]
    private CheatsReserveKinds() { }

    public CheatsReserveKinds(params ReserveKind[] kinds) => _kinds = kinds;

    /// <summary>A new list of the kinds in order.</summary>
    public List<ReserveKind> GetConsumableReserveKinds() => [.. _kinds];
}
