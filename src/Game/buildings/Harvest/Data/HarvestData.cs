using Brindlewick.Saltmere.Sounds.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Interactables.Data;

/// <summary>The tuning of every plant and fish school template; the tile table says which tiles hold them.</summary>
public sealed class HarvestData
{
    [JsonProperty] private PlantRow[] _plants = [];
    [JsonProperty] private FishSchoolRow[] _fishSchools = [];
    /// <summary>Played on an earning chop.</summary>
    [JsonProperty] private SoundId? _chopSound;
    /// <summary>Played when a vacuum step takes parts off a plant.</summary>
    [JsonProperty] private SoundId? _vacuumPartDetachSound;
    /// <summary>Played when a vacuum step takes fish out of a school.</summary>
    [JsonProperty] private SoundId? _fishDetachSound;

    [JsonConstructor]
    private HarvestData() { }

    public HarvestData(PlantRow[] plants, FishSchoolRow[] fishSchools, SoundId? chopSound = null, SoundId? vacuumPartDetachSound = null, SoundId? fishDetachSound = null)
    {
        _chopSound = chopSound;
        _vacuumPartDetachSound = vacuumPartDetachSound;
        _fishDetachSound = fishDetachSound;
        _plants = plants;
        _fishSchools = fishSchools;
    }

    public IReadOnlyList<PlantRow> Plants => _plants;

    public IReadOnlyList<FishSchoolRow> FishSchools => _fishSchools;

    public SoundId? ChopSound => _chopSound;

    public SoundId? VacuumPartDetachSound => _vacuumPartDetachSound;

    public SoundId? FishDetachSound => _fishDetachSound;

    public PlantRow Plant(string template) =>
        _plants.FirstOrDefault(p => p.Template == template) ?? throw new InvalidOperationException($"No plant row names the template \"{template}\".");

    public FishSchoolRow FishSchool(string template) =>
        _fishSchools.FirstOrDefault(p => p.Template == template) ?? throw new InvalidOperationException($"No fish school row names the template \"{template}\".");
}
