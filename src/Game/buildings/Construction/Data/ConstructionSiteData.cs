using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Construction.Data;

/// <summary>The construction site's settings: what the building costs and how its label reads.</summary>
public sealed class ConstructionSiteData
{
    /// <summary>The reserve kind the construction takes.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;
    /// <summary>The price of the building; above 0.</summary>
    [JsonProperty] private int _reserveAmountToBuild;
    /// <summary>One-argument format of the amount still to pay.</summary>
    [JsonProperty] private string _reserveToBeConsumedFormat = "{0}";
    /// <summary>Whether finishing the building counts for the landmark quests.</summary>
    [JsonProperty] private bool _isLandmark;

    public ReserveKind? ReserveKind { get => _reserveKind; init => _reserveKind = value; }
    public int ReserveAmountToBuild { get => _reserveAmountToBuild; init => _reserveAmountToBuild = value; }
    public string ReserveToBeConsumedFormat { get => _reserveToBeConsumedFormat; init => _reserveToBeConsumedFormat = value; }
    public bool IsLandmark { get => _isLandmark; init => _isLandmark = value; }
}
