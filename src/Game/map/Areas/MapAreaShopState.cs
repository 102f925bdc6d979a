using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>The component of a map area's shop building; its presence marks a shop as a map-area shop.</summary>
public sealed class MapAreaShopState : Behaviour
{
}
