using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>Marks the object of a building template that shows the building while it is still being built.</summary>
public sealed class BuildingConstructionState : Component
{
}
