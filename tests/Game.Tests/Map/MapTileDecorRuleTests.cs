/*
 * Checks the decor rule on its own, with no map or game run. Each test goes through the Place
 * helper, which hands the rule a cell, the spots to keep clear and a new empty list, then returns
 * what the rule added. One test compares whole lists for repeatability; the other sweeps 81 cells
 * for bounds, count and spacing.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Gameplay.Map.Decor;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The seeded rule that puts decor on open grass: the same per cell at every start, different from cell to cell, never on what it must keep clear.</summary>
public sealed class MapTileDecorRuleTests
{
    private static readonly Vector2[] Bushes = [new(-1.7f, -1.6f), new(1.6f, -1.7f), new(-1.5f, 1.6f), new(1.8f, 1.5f), new(0.1f, 0f)];

    [Fact]
    public void A_cell_gets_the_same_decor_every_time_and_its_neighbours_other_decor()
    {
        var first = Place(new Vector2Int(3, 3), []);
        var again = Place(new Vector2Int(3, 3), []);

        Assert.Equal(first, again);
        Assert.NotEqual(first, Place(new Vector2Int(4, 3), []));
        Assert.NotEqual(first, Place(new Vector2Int(3, 4), []));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_piece_of_every_cell_stands_on_its_tile_apart_from_the_others_and_clear_of_the_spots_kept_free(bool withBushes)
    {
        var keepClear = withBushes ? Bushes : [];
        for (var x = 0; x < 9; x++)
            for (var y = 0; y < 9; y++)
            {
                var pieces = Place(new Vector2Int(x, y), keepClear);
                // With five bush spots to avoid, a cell may end up with fewer than three pieces or
                // none, so the lower bound falls to 0.
                Assert.InRange(pieces.Count, withBushes ? 0 : 3, 6);
                foreach (var piece in pieces)
                {
                    Assert.True(MathF.Abs(piece.Position.X) <= 2.6f && MathF.Abs(piece.Position.Y) <= 2.6f, $"({x}, {y}): {piece} leaves the tile");
                    Assert.All(keepClear, spot => Assert.True(Vector2.Distance(spot, piece.Position) >= MapTileDecorRule.KeepClearRadius, $"({x}, {y}): {piece} on {spot}"));
                    // A piece is at distance 0 from itself, so exactly one match means that no
                    // other piece lies within 0.5.
                    Assert.Single(pieces, other => Vector2.Distance(other.Position, piece.Position) < 0.5f);
                }
            }
    }

    private static List<MapDecorPlacement> Place(Vector2Int cell, Vector2[] keepClear)
    {
        var pieces = new List<MapDecorPlacement>();
        MapTileDecorRule.Place(cell, keepClear, pieces);
        return pieces;
    }
}
