using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The map's visual ground pieces: each direct child stands on its cell at (x × size, any height, y × size).</summary>
public sealed class VisualTileMapTemplate : Component
{
    /// <summary>World units per cell side of the pieces' grid.</summary>
    [SerializeField] private int _tileSize = 6;

    public int TileSize { get => _tileSize; set => _tileSize = value; }

    /// <summary>The first child, in child order, whose world position's whole parts (towards zero) sit on the cell.</summary>
    public bool TryGetVisualTileTemplate(Vector2Int coordinate, out Transform? piece)
    {
        foreach (var child in Transform.Children)
        {
            var position = child.Position;
            if (coordinate.X * _tileSize == (int)position.X && coordinate.Y * _tileSize == (int)position.Z)
            {
                piece = child;
                return true;
            }
        }
        piece = null;
        return false;
    }
}
