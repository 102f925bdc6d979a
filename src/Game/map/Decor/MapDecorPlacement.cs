using System.Numerics;

namespace Brindlewick.Saltmere.Gameplay.Map.Decor;

/// <summary>One decor piece on a tile: what, where from the tile's centre (x east, y north), its turn in degrees and its size.</summary>
public readonly record struct MapDecorPlacement(MapDecorKind Kind, Vector2 Position, float Yaw, float Scale);
