using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Boosters.Data;

/// <summary>Every booster type the game offers, one row each.</summary>
public sealed class BoostersData
{
    [JsonProperty] private List<BoosterData> _boosters = [];

    [JsonConstructor]
    private BoostersData() { }

    public BoostersData(params BoosterData[] boosters) => _boosters = [.. boosters];

    public IReadOnlyList<BoosterData> Boosters => _boosters;

    /// <summary>The first row of the type, or none.</summary>
    public BoosterData? GetBoosterData(BoosterType boosterType) => _boosters.FirstOrDefault(b => b.BoosterType == boosterType);
}
