using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables.Data;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>
/// The harvest's template names, as content uses them, and their builders: single plants and the pond, and the
/// planted tiles the map's tile kinds name ("Plants/Wheat", "Water/FishSchool" …).
/// </summary>
public static class HarvestTemplates
{
    public static readonly IReadOnlyDictionary<string, Func<HarvestData, GameObject>> Builders = new Dictionary<string, Func<HarvestData, GameObject>>
    {
        [PlantTemplates.Tree] = PlantTemplates.BuildTree,
        [PlantTemplates.Bush] = PlantTemplates.BuildBush,
        [PlantTemplates.Crop] = PlantTemplates.BuildCrop,
        [PlantTemplates.Trees] = PlantTemplates.BuildTrees,
        [PlantTemplates.BerryBushes] = PlantTemplates.BuildBerryBushes,
        [PlantTemplates.Wheat] = PlantTemplates.BuildWheat,
        [PondTemplates.Pond] = PondTemplates.BuildPond,
        [PondTemplates.FishSchool] = PondTemplates.BuildFishSchool,
    };

    /// <summary>The templates whose tuning rows content gives; every other builder is made of these.</summary>
    public static readonly IReadOnlyList<string> PlantRows = [PlantTemplates.Tree, PlantTemplates.Bush, PlantTemplates.Crop];

    public static readonly IReadOnlyList<string> FishSchoolRows = [PondTemplates.Pond];

    /// <summary>Builds the templates named by placements, each once.</summary>
    public static Dictionary<string, GameObject> Build(HarvestData data, IEnumerable<string> names) =>
        names.Distinct().ToDictionary(name => name, name => Builders[name](data));
}
