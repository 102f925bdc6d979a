using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Map;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>
/// The rules of droppables: every group has its own id, sane times and items whose templates exist; every template
/// is a reserve bundle or a booster with something to give; and whoever names a group (the spawner service, the
/// harvest's plants, and any other content through <see cref="CheckGroupReference"/>) names one that exists, so a
/// bad id stops the start-up instead of failing a drop in play; a droppable spot stands on a cell of the map, or it
/// would never appear.
/// </summary>
public static class DroppablesRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<DroppableTemplatesData>((d, _) => CheckTemplates(d)),
        new AssetRule<DroppablesData>(CheckGroups),
        new AssetRule<DroppableSpawnerServiceData>((d, pack) =>
            d.Radius <= 0f ? ("_radius", "the radius must be positive")
            : CheckGroupReference(pack, d.DroppablesGroupId) is { } problem ? ("_droppablesGroupId", problem)
            : null),
        new AssetRule<DroppableSpawnersData>(CheckSpawners),
        new AssetRule<HarvestData>(CheckPlants),
    ];

    // A plant that drops pickups names a group; the harvest's own rules check the rest of its row.
    private static (string, string)? CheckPlants(HarvestData data, ContentPack pack)
    {
        for (var i = 0; i < data.Plants.Count; i++)
        {
            if (data.Plants[i].DroppablesGroupId is { } groupId && CheckGroupReference(pack, groupId) is { } problem)
                return ($"_plants[{i}]._droppablesGroupId", problem);
        }
        return null;
    }

    private static (string, string)? CheckSpawners(DroppableSpawnersData data, ContentPack pack)
    {
        var cells = MapLayoutCells.Read(pack);
        for (var i = 0; i < data.Spawners.Count; i++)
        {
            var spot = data.Spawners[i];
            var problem = CheckGroupReference(pack, spot.DroppablesGroupId)
                ?? (cells.Contains((spot.Cell.X, spot.Cell.Y)) ? null : $"the cell ({spot.Cell.X}, {spot.Cell.Y}) is not on the map");
            if (problem is not null) return ($"_spawners[{i}]", problem);
        }
        return null;
    }

    /// <summary>The problem with a reference to a droppable group, or none when the group exists.</summary>
    public static string? CheckGroupReference(ContentPack pack, DroppablesGroupId? groupId) =>
        groupId is null ? "names no droppable group"
        : pack.Get<DroppablesData>().ContainsGroup(groupId) ? null
        : $"the droppable group {groupId.Name} has no row in {MapContent.DroppableGroups}";

    private static (string, string)? CheckTemplates(DroppableTemplatesData data)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < data.Templates.Count; i++)
        {
            var t = data.Templates[i];
            var entry = $"_templates[{i}]";
            string? problem = string.IsNullOrEmpty(t.Name) ? "the template has no name"
                : !names.Add(t.Name) ? $"the name \"{t.Name}\" is used twice"
                : !(t.LifeTime > 0f) ? "the lifetime must be positive"
                : string.IsNullOrEmpty(t.RewardedVideoPlacement) ? "the rewarded-video placement is empty"
                : t.IsReserveBundle && t.ReserveAmount <= 0 ? "a reserve bundle needs a positive amount"
                : !t.IsReserveBundle && t.BoosterType == BoosterType.None ? "the template names neither a reserve kind nor a booster type"
                : !t.IsReserveBundle && !(t.BoosterDuration > 0f) ? "a booster needs a positive duration"
                : null;
            if (problem is not null) return (entry, problem);
        }
        return null;
    }

    private static (string, string)? CheckGroups(DroppablesData data, ContentPack pack)
    {
        var templates = pack.Get<DroppableTemplatesData>();
        var seen = new HashSet<DroppablesGroupId>();
        for (var g = 0; g < data.Groups.Count; g++)
        {
            var group = data.Groups[g];
            var entry = $"_groups[{g}]";
            if (group.GroupId is null) return (entry, "the group names no id");
            if (!seen.Add(group.GroupId)) return (entry, $"the group {group.GroupId.Name} has two rows");
            if (group.ActivationDelay < 0f || group.Cooldown < 0f) return (entry, "the activation delay and the cooldown must not be negative");
            if (group.UnlockedTileCountRequired < 0) return (entry, "the unlocked tile count must not be negative");
            for (var i = 0; i < group.Items.Count; i++)
            {
                var item = group.Items[i];
                var itemEntry = $"{entry}._items[{i}]";
                if (item.DroppableId is null) return (itemEntry, "the item names no droppable id");
                if (item.RequiredLevel < 1) return (itemEntry, "the required level starts at 1");
                if (templates.Find(item.DroppableTemplate) is null)
                {
                    return (itemEntry, $"the template \"{item.DroppableTemplate}\" has no row in {MapContent.DroppableTemplates}");
                }
            }
        }
        return null;
    }
}
