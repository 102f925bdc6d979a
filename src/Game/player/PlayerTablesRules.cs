/*
 * Builds the content rules for the player's skins and vehicles tables. The keyed rules check
 * single rows through the methods below, which return the message of the first failure or null.
 * The asset rules check what one row cannot show: that a table has rows and that the vehicles
 * start with the empty entry.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Templates;

namespace Brindlewick.Saltmere.Player;

/// <summary>The skins and vehicles tables: one row per id, at least one skin, the empty vehicle first, templates the player's builders make.</summary>
internal static class PlayerTablesRules
{
    /// <summary>
    /// The first-vehicle rule tests the count before it reads entry 0, so a table without rows
    /// gives a message instead of an index exception.
    /// </summary>
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<PlayerCharacterSkinsData, PlayerCharacterSkinData, PlayerCharacterSkinId>("_skins", t => t.Skins, r => r.Id,
            checkRow: (r, _) => CheckPlayerTemplate(r.SkinTemplate, "skin")),
        new KeyedTableRule<PlayerCharacterVehiclesData, PlayerCharacterVehicleData, PlayerCharacterVehicleId>("_vehicles",
            t => t.Vehicles, r => r.Id, checkRow: CheckVehicle),
        new AssetRule<PlayerCharacterSkinsData>((t, _) => t.Skins.Count == 0 ? ("_skins", "the player needs at least one skin") : null),
        new AssetRule<PlayerCharacterVehiclesData>((t, _) =>
            t.Vehicles.Count == 0 || !t.Vehicles[0].Empty ? ("_vehicles", "the first vehicle must be the empty \"no vehicle\" entry") : null),
    ];

    private static string? CheckVehicle(PlayerCharacterVehicleData vehicle, int index)
    {
        // Row 0 is left out because the asset rule above demands the opposite of it.
        if (index > 0 && vehicle.Empty) return "only the first vehicle may be the empty entry";
        if (vehicle.MoveSpeed < 0) return "the move speed must not be negative";
        if (vehicle.VacuumableHpPerSecond < 0) return "the vacuum's hit points per second must not be negative";
        // Row 0 stands for no vehicle, so its template is not checked; its speeds above still are.
        return index > 0 ? CheckPlayerTemplate(vehicle.VehicleTemplate, "vehicle") : null;
    }

    private static string? CheckPlayerTemplate(string template, string what)
    {
        // Tested before the lookup so the message says the name is missing instead of quoting an
        // empty one.
        if (template.Length == 0) return $"the {what} names no template";
        // The builders' keys are the accepted names, so a new template needs its builder there
        // before a row can use it.
        return PlayerTemplates.Builders.ContainsKey(template) ? null : $"the {what} template \"{template}\" is not one the player's template builders make";
    }
}
