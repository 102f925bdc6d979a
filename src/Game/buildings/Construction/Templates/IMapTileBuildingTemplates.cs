using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Construction.Templates;

/// <summary>
/// Where a tile finds the building that stands on it, by the building kind of its tile row: the buildings make the
/// templates, the map's tiles ask for them.
/// </summary>
public interface IMapTileBuildingTemplates
{
    /// <summary>The building's template, or none while that kind of building is not available (the tile shows its ground).</summary>
    GameObject? FindTemplate(BuildingKind buildingKind);
}
