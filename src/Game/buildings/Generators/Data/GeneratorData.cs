using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Buildings.Generators.Data;

/// <summary>The generator's settings: what it earns, how much, how often, and from which level stage.</summary>
public sealed class GeneratorData
{
    /// <summary>The reserve kind earned.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;
    /// <summary>Seconds of play between two payments; above 0.</summary>
    [JsonProperty] private float _incomeCooldown;
    /// <summary>Amount per payment; above 0.</summary>
    [JsonProperty] private int _incomeAmount;
    /// <summary>The level stage from which the timer runs.</summary>
    [JsonProperty] private int _levelRequired;
    /// <summary>Width of the tooltip's bar at a full timer.</summary>
    [JsonProperty] private float _progressBarSize = 120f;

    public ReserveKind? ReserveKind { get => _reserveKind; init => _reserveKind = value; }
    public float IncomeCooldown { get => _incomeCooldown; init => _incomeCooldown = value; }
    public int IncomeAmount { get => _incomeAmount; init => _incomeAmount = value; }
    public int LevelRequired { get => _levelRequired; init => _levelRequired = value; }
    public float ProgressBarSize { get => _progressBarSize; init => _progressBarSize = value; }
}
