using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>The gameplay scene's level object: which level it plays and which reserve kinds hold experience and happiness.</summary>
public sealed class LevelSettingsData
{
    /// <summary>The level of the levels table the scene plays.</summary>
    [JsonProperty] private LevelId? _id;
    /// <summary>The reserve kind that holds experience.</summary>
    [JsonProperty] private ReserveKind? _xpReserveKind;
    /// <summary>The reserve kind that holds happiness.</summary>
    [JsonProperty] private ReserveKind? _happinessReserveKind;

    [JsonConstructor]
    private LevelSettingsData() { }

    public LevelSettingsData(LevelId id, ReserveKind xpReserveKind, ReserveKind happinessReserveKind)
    {
        _id = id;
        _xpReserveKind = xpReserveKind;
        _happinessReserveKind = happinessReserveKind;
    }

    public LevelId? Id => _id;
    public ReserveKind? XpReserveKind => _xpReserveKind;
    public ReserveKind? HappinessReserveKind => _happinessReserveKind;
}
