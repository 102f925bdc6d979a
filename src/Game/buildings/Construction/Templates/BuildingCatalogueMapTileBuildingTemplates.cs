using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Buildings.Construction.Templates;

/// <summary>
/// The buildings the map's tiles carry, made by the building template builders from the template their kind's tile
/// row names; each kind's template is built once and copied for every tile of that kind.
/// </summary>
public sealed class BuildingCatalogueMapTileBuildingTemplates : IMapTileBuildingTemplates
{
    private readonly ContentPack _content;
    private readonly TilesData _tilesData;
    private readonly Dictionary<BuildingKind, GameObject?> _templates = new();

    public BuildingCatalogueMapTileBuildingTemplates(ContentPack content, TilesData tilesData)
    {
        _content = content;
        _tilesData = tilesData;
    }

    public GameObject? FindTemplate(BuildingKind buildingKind)
    {
        if (!_templates.TryGetValue(buildingKind, out var template))
        {
            template = Build(buildingKind);
            _templates[buildingKind] = template;
        }
        return template;
    }

    private GameObject? Build(BuildingKind buildingKind)
    {
        var row = _tilesData.Bindings.FirstOrDefault(b => Equals(b.BuildingKind, buildingKind));
        return row is not null && BuildingTemplates.Builders.TryGetValue(row.TileTemplate, out var builder)
            ? builder(_content, buildingKind)
            : null;
    }
}
