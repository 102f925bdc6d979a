using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Ui;

/// <summary>Which reserves the gameplay HUD counts, and the debug key's earning.</summary>
public sealed class GameplayHudData
{
    /// <summary>The soft currency, always shown first.</summary>
    [JsonProperty] private ReserveKind? _softCurrency;
    /// <summary>The other counted reserves, in row order; each hides while the player has none.</summary>
    [JsonProperty] private ReserveKind[] _reserveCounters = [];
    /// <summary>Soft currency earned per press of the debug earn key (debug builds).</summary>
    [JsonProperty] private int _debugEarnAmount = 25;

    [JsonConstructor]
    private GameplayHudData() { }

    public GameplayHudData(ReserveKind softCurrency, ReserveKind[] reserveCounters, int debugEarnAmount)
    {
        _softCurrency = softCurrency;
        _reserveCounters = reserveCounters;
        _debugEarnAmount = debugEarnAmount;
    }

    public ReserveKind? SoftCurrency => _softCurrency;
    public IReadOnlyList<ReserveKind> ReserveCounters => _reserveCounters;
    public int DebugEarnAmount => _debugEarnAmount;
}
