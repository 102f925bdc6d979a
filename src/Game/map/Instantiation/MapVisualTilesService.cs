using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Adds a cell's visual ground piece, when the visual tile map has one, to the tile placed on it.</summary>
public sealed class MapVisualTilesService
{
    private readonly VisualTileMapTemplate _visualTileMapTemplate;

    public MapVisualTilesService(VisualTileMapTemplate visualTileMapTemplate) => _visualTileMapTemplate = visualTileMapTemplate;

    public void InstantiateVisualTileIfNeeded(Vector2Int coordinate, Scope tileScope, Transform parent)
    {
        if (!_visualTileMapTemplate.TryGetVisualTileTemplate(coordinate, out var piece)) return;
        var copy = tileScope.InstantiateTemplate(piece!.GameObject, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.Rotation = piece.Rotation;
    }
}
