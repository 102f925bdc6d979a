using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Levels.Data;

/// <summary>The levels of the game, each with its experience stages and its happiness settings.</summary>
public sealed class LevelsData
{
    [JsonProperty] private LevelData[] _levels = [];

    [JsonConstructor]
    private LevelsData() { }

    public LevelsData(params LevelData[] levels) => _levels = levels;

    public IReadOnlyList<LevelData> Levels => _levels;

    /// <summary>The first level whose id equals <paramref name="id"/>, or none.</summary>
    public LevelData? GetLevelData(LevelId id) => _levels.FirstOrDefault(l => IdMatch.ById(l.Id, id));
}
