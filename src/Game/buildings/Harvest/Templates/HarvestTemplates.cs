using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Data;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>
/// The harvest's template names, as content uses them, and their builders: the single plants, the pond and the
/// wider school of open water, which the map's tile kinds place on their tiles.
/// </summary>
public static class HarvestTemplates
{
    public static readonly IReadOnlyDictionary<string, Func<HarvestData, GameObject>> Builders = new Dictionary<string, Func<HarvestData, GameObject>>
    {
        [PlantTemplates.Tree] = PlantTemplates.BuildTree,
        [PlantTemplates.Bush] = PlantTemplates.BuildBush,
        [PlantTemplates.Crop] = PlantTemplates.BuildCrop,
        [PondTemplates.Pond] = PondTemplates.BuildPond,
        [PondTemplates.FishSchool] = PondTemplates.BuildFishSchool,
    };

    /// <summary>The templates whose tuning rows content gives; every other builder is made of these.</summary>
    public static readonly IReadOnlyList<string> PlantRows = [PlantTemplates.Tree, PlantTemplates.Bush, PlantTemplates.Crop];

    public static readonly IReadOnlyList<string> FishSchoolRows = [PondTemplates.Pond];

    /// <summary>The reserve kind a template yields: its plant row's, or for either school the pond's row.</summary>
    public static ReserveKind? YieldOf(HarvestData data, string template) =>
        template is PondTemplates.Pond or PondTemplates.FishSchool
            ? data.FishSchools.FirstOrDefault(r => r.Template == PondTemplates.Pond)?.ReserveKind
            : data.Plants.FirstOrDefault(r => r.Template == template)?.ReserveKind;

    /// <summary>Builds the templates named by a tile's spots, each once.</summary>
    public static Dictionary<string, GameObject> Build(HarvestData data, IEnumerable<string> names) =>
        names.Distinct().ToDictionary(name => name, name => Builders[name](data));
}
