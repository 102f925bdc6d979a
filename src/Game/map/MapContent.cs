/*
 * Registers eight JSON files and four check rules on a content manifest. AddTo pairs each path
 * constant with the data type its file is registered as, adds the rules to the same manifest and
 * hands that manifest back, so the caller can go on chaining. The class keeps no state of its own.
 */
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Map.Guides;

namespace Brindlewick.Saltmere.Map;

/// <summary>The map's files in a content pack (settings, droppables, guides, collectables), with their checks, those of the tiles' templates and of the guides the tutorial shows.</summary>
public static class MapContent
{
    public const string MapSettings = "map/map-settings.json";
    public const string TilesUnlockCostMultiplier = "map/tiles-unlock-cost-multiplier.json";
    public const string MapGuides = "map/guides.json";
    public const string MapCollectables = "map/collectables.json";
    public const string DroppableGroups = "droppables/groups.json";
    public const string DroppableTemplates = "droppables/templates.json";
    public const string DroppableSpawnerService = "droppables/spawner-service.json";
    public const string DroppableSpawners = "droppables/spawners.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        // The chain's result is dropped and the rules below go to the manifest variable, so this
        // counts on Asset changing that manifest in place. Each type has to fit its path:
        // groups.json, for instance, is registered as DroppablesData.
        manifest.Asset<MapSettingsData>(MapSettings)
            .Asset<TilesUnlockCostMultiplierData>(TilesUnlockCostMultiplier)
            .Asset<MapGuidesData>(MapGuides)
            .Asset<MapCollectablesData>(MapCollectables)
            .Asset<DroppablesData>(DroppableGroups)
            .Asset<DroppableTemplatesData>(DroppableTemplates)
            .Asset<DroppableSpawnerServiceData>(DroppableSpawnerService)
            .Asset<DroppableSpawnersData>(DroppableSpawners);
        manifest.Rule(MapRules.All);
        manifest.Rule(DroppablesRules.All);
        manifest.Rule(MapCollectablesRules.All);
        manifest.Rule(TutorialMapGuidesRule.Rule);
        return manifest;
    }
}
