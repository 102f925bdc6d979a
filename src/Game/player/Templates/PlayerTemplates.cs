using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>The player's template names, as content uses them, and their builders.</summary>
public static class PlayerTemplates
{
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Builders = new Dictionary<string, Func<GameObject>>
    {
        [PlayerSkinTemplates.Villager] = PlayerSkinTemplates.BuildVillager,
        [PlayerSkinTemplates.Fisher] = PlayerSkinTemplates.BuildFisher,
        [PlayerVehicleTemplates.Scooter] = PlayerVehicleTemplates.BuildScooter,
        [PlayerVehicleTemplates.Ufo] = PlayerVehicleTemplates.BuildUfo,
        [DustPuff.StepPuff] = DustPuff.BuildStepPuff,
    };

    /// <summary>Builds the skin and vehicle templates named by rows, each once.</summary>
    public static List<NamedTemplate> Build(IEnumerable<string> names) =>
        names.Where(n => n.Length > 0).Distinct().Select(n => new NamedTemplate { Name = n, Template = Builders[n]() }).ToList();
}
