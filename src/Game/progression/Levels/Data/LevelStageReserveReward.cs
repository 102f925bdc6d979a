using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>One reserve paid as a stage reward.</summary>
public sealed class LevelStageReserveReward
{
    /// <summary>The kind paid.</summary>
    [JsonProperty] private ReserveKind? _reserveKind;
    /// <summary>The amount paid; at least 0.</summary>
    [JsonProperty] private int _reserveAmount;

    [JsonConstructor]
    private LevelStageReserveReward() { }

    public LevelStageReserveReward(ReserveKind reserveKind, int reserveAmount)
    {
        _reserveKind = reserveKind;
        _reserveAmount = reserveAmount;
    }

    public ReserveKind? ReserveKind => _reserveKind;
    public int ReserveAmount => _reserveAmount;
}
