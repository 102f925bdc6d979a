using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Construction.Templates;

/// <summary>
/// The buildings the map's tiles carry, made by the building template builders from the template their kind's tile
/// row names; each kind's template is built once and copied for every tile of that kind. A kind the scene still
/// places by itself is left to its ground: a second copy would share the first one's record.
/// </summary>
public sealed class BuildingCatalogueMapTileBuildingTemplates : IMapTileBuildingTemplates
{
    private readonly ContentPack _content;
    private readonly TilesData _tilesData;
    private readonly HashSet<BuildingKind> _placedByScene;
    private readonly Dictionary<BuildingKind, GameObject?> _templates = new();

    /// <param name="content">What the builders take their numbers from.</param>
    /// <param name="tilesData">The tile rows naming each kind's template.</param>
    /// <param name="placedByScene">The kinds of the buildings the scene places apart from the tiles.</param>
    public BuildingCatalogueMapTileBuildingTemplates(ContentPack content, TilesData tilesData, IEnumerable<BuildingKind> placedByScene)
    {
        _content = content;
        _tilesData = tilesData;
        _placedByScene = placedByScene.ToHashSet();
    }

    public GameObject? FindTemplate(BuildingKind buildingKind)
    {
        if (_placedByScene.Contains(buildingKind)) return null;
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
