using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Marks the root of a placed tile.</summary>
public sealed class MapTileFacade : Component
{
    /// <summary>Makes a tile from its template at a world position with its cell's values.</summary>
    public sealed class Factory : PlaceholderFactory<GameObject, Vector3, MapTileFacadeCreationParameters, MapTileFacade>;
}
