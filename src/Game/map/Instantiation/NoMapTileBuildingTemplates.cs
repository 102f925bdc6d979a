using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Construction.Templates;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>No building templates: every building tile shows its ground.</summary>
public sealed class NoMapTileBuildingTemplates : IMapTileBuildingTemplates
{
    public GameObject? FindTemplate(BuildingKind buildingKind) => null;
}
