using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Gameplay.Map.Decor;

/// <summary>
/// Where a tile's decor goes: a few tufts, flowers, rocks and now and then a short fence along an edge, drawn from
/// a generator seeded by the cell, so a tile looks the same at every start and no two neighbours look alike. Pieces
/// keep clear of the spots given (plants, buildings) and of each other.
/// </summary>
public static class MapTileDecorRule
{
    public const float KeepClearRadius = 1.3f;
    private const float Spacing = 0.8f;
    private const float Reach = 2.6f;
    private const int MinPieces = 3;
    private const int MaxPieces = 6;

    public static void Place(Vector2Int cell, IReadOnlyList<Vector2> keepClear, List<MapDecorPlacement> output)
    {
        output.Clear();
        var random = new Random(Seed(cell));
        var wanted = random.Next(MinPieces, MaxPieces + 1);
        for (var attempt = 0; attempt < wanted * 8 && output.Count < wanted; attempt++)
        {
            var piece = Draw(random);
            if (IsClear(piece.Position, keepClear, output)) output.Add(piece);
        }
    }

    private static MapDecorPlacement Draw(Random random)
    {
        var roll = random.NextSingle();
        var kind = roll < 0.45f ? MapDecorKind.Tuft : roll < 0.75f ? MapDecorKind.Flower : roll < 0.92f ? MapDecorKind.Rock : MapDecorKind.Fence;
        if (kind == MapDecorKind.Fence)
        {
            // A fence runs along one of the tile's edges, just inside it.
            var side = random.Next(4);
            var along = (random.NextSingle() * 2f - 1f) * 1.6f;
            var position = side switch
            {
                0 => new Vector2(along, Reach),
                1 => new Vector2(along, -Reach),
                2 => new Vector2(Reach, along),
                _ => new Vector2(-Reach, along),
            };
            return new MapDecorPlacement(kind, position, side < 2 ? 90f : 0f, 1f);
        }

        var at = new Vector2(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f) * Reach;
        return new MapDecorPlacement(kind, at, random.NextSingle() * 360f, 0.8f + random.NextSingle() * 0.4f);
    }

    private static bool IsClear(Vector2 at, IReadOnlyList<Vector2> keepClear, List<MapDecorPlacement> placed)
    {
        for (var i = 0; i < keepClear.Count; i++)
            if (Vector2.Distance(at, keepClear[i]) < KeepClearRadius) return false;
        for (var i = 0; i < placed.Count; i++)
            if (Vector2.Distance(at, placed[i].Position) < Spacing) return false;
        return true;
    }

    private static int Seed(Vector2Int cell) => unchecked((cell.X * 73856093) ^ (cell.Y * 19349663) ^ 0x5A17);
}
