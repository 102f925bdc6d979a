using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// The default map's ground comes from the visual tile map: each cell's piece stands with the cell's tile from the
/// frame the tile is placed, grows in with it, and is merged with the static ground once it has its size.
/// </summary>
public sealed class VisualGroundGameRunTests
{
    private static readonly Vector2Int Meadow = new(3, 3);

    [Fact]
    public void Every_tile_stands_on_the_ground_piece_of_its_own_kind_from_the_start_or_from_its_unlock()
    {
        using var map = new MapGameRun();

        foreach (var facade in map.Run.Context.Scenes.FindObjectsOfType<MapTileFacade>())
        {
            var piece = Assert.Single(Pieces(facade.GameObject));
            Assert.Equal(facade.Transform.Position, piece.Transform.Position);
            Assert.All(piece.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.IsStatic && r.GameObject.ActiveInHierarchy));
        }
        // The harbour's cells, which stand in the sea with no slab of the coast under them: the pier on its deck
        // over water, a school's water.
        Vector2Int[] harbour = [new(4, 6), new(4, 7), new(4, 8)];
        foreach (var cell in harbour) map.UnlockByFlag(cell);
        Assert.Equal(["Ground_Path", "Ground_Pier", "Ground_FishSchool"],
            harbour.Select(c => Assert.Single(Pieces(map.Tiles.GetComponentInTileChildren<MapTilePlanarAppearAnimation>(c).GameObject)).Name));
    }

    [Fact]
    public void A_tile_bought_in_play_has_its_ground_from_its_first_frame_and_it_grows_with_the_tile()
    {
        using var map = new MapGameRun();
        map.Payments.ConsumeReserveAmount(Meadow, map.Payments.GetReserveAmountToBeConsumedProp(Meadow).CurrentValue);
        Assert.True(map.Run.Host.StepUntil(() => map.Tiles.IsInstantiated(Meadow), map.Run.Host.FramesFor(5f)));

        var tile = map.Tiles.GetComponentInTileChildren<MapTilePlanarAppearAnimation>(Meadow).GameObject;
        var piece = Assert.Single(Pieces(tile));
        var renderers = piece.GetComponentsInChildren<MeshRenderer>();
        map.Run.StepFrames(1);
        // Flat at first, and not merged while it grows.
        Assert.True(tile.Transform.LocalScale.X < 0.1f);
        Assert.All(renderers, r => Assert.False(r.IsStatic));

        map.Run.StepSeconds(1f);
        Assert.Equal(System.Numerics.Vector3.One, tile.Transform.LocalScale);
        Assert.All(renderers, r => Assert.True(r.IsStatic));
        Assert.InRange(renderers.Max(r => r.WorldBounds.Size.X), 5.5f, 6f);
    }

    private static List<GameObject> Pieces(GameObject tile) =>
        [.. tile.Transform.Children.Select(c => c.GameObject).Where(g => g.Name.StartsWith("Ground_", StringComparison.Ordinal))];
}
