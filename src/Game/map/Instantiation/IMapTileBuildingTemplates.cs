using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Where a tile finds the building that stands on it, by the building kind of its tile row.</summary>
public interface IMapTileBuildingTemplates
{
    /// <summary>The building's template, or none while that kind of building is not available (the tile shows its ground).</summary>
    GameObject? FindTemplate(BuildingKind buildingKind);
}
