/*
 * Plays the default game from its start, pays for one tile and lets time run until the spawner has
 * dropped a pickup. The first test checks that nothing falls before the purchase, and then where
 * the drop lands and that it rests. The second puts a box between the player and the spot straight
 * ahead, and compares a trigger with a solid collider.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default game's spawner service dropping a coin bundle near the player once a tile was bought.</summary>
public sealed class DroppableGameRunTests
{
    private static readonly Vector2Int Meadow = new(3, 3);

    [Fact]
    public void After_a_tile_bought_in_play_a_bundle_drops_at_the_radius_around_the_player_on_open_ground_and_comes_to_rest()
    {
        using var map = new MapGameRun();
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        // Fifty seconds without a purchase must bring nothing, so the payment below is what sets
        // off the drop.
        map.Run.StepSeconds(50f);
        Assert.Empty(map.Run.Context.Scenes.FindObjectsOfType<Droppable>());

        map.Payments.ConsumeReserveAmount(Meadow, 10);
        map.Run.StepSeconds(12f);

        var droppable = Assert.Single(map.Run.Context.Scenes.FindObjectsOfType<Droppable>());
        var offset = droppable.Transform.Position - player.Transform.Position;
        // Height is left out, and the distance is compared to one decimal place.
        Assert.Equal(4f, new Vector2(offset.X, offset.Z).Length(), 1);
        Assert.True(droppable.IsResting);
        Assert.True(map.Unlocks.IsTileUnlocked(MapInstantiator.CalculateTileCoordinate(droppable.Transform.Position)));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_trigger_in_the_way_leaves_the_spot_straight_ahead_free_while_a_solid_box_hides_it(bool isTrigger, bool dropsStraightAhead)
    {
        using var map = new MapGameRun();
        var player = map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single();
        // West of the start lies the open wheat field, whose crops are triggers; the barn stands solid to the north.
        player.Transform.Rotation = QuaternionEx.LookRotation(-Vector3.UnitX);
        // Four units ahead is the same radius at which the first test finds its drop.
        var ahead = player.Transform.Position + player.Transform.Forward * 4f;
        var box = map.Run.ActiveScene!.CreateGameObject("Box");
        // Centred 2.5 ahead and one unit up, the box covers 2 to 3 units ahead and 0 to 2 in
        // height, short of the spot at 4.
        box.Transform.Position = player.Transform.Position + player.Transform.Forward * 2.5f + Vector3.UnitY;
        var collider = box.AddComponent<BoxCollider>();
        collider.IsTrigger = isTrigger;
        collider.Size = new Vector3(1f, 2f, 1f);
        map.Run.StepSeconds(50f);

        map.Payments.ConsumeReserveAmount(Meadow, 10);
        map.Run.StepSeconds(12f);

        var droppable = Assert.Single(map.Run.Context.Scenes.FindObjectsOfType<Droppable>());
        var offset = droppable.Transform.Position - ahead;
        // Behind the solid box the drop must only land somewhere else; its exact place is left
        // open.
        Assert.Equal(dropsStraightAhead, new Vector2(offset.X, offset.Z).Length() < 0.1f);
    }
}
