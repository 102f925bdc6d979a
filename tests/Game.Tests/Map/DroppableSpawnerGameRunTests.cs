using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default game's droppable spots: each keeps one droppable of its group at its own place once its tile stands.</summary>
public sealed class DroppableSpawnerGameRunTests
{
    private static readonly Vector2Int SpotCell = new(3, 5);
    private const float SpotsDelay = 90f;
    private const float SpotsCooldown = 90f;

    [Fact]
    public void A_spot_on_a_bought_tile_drops_once_its_group_may_and_drops_again_at_the_same_place_after_the_cooldown()
    {
        using var map = new MapGameRun();
        Assert.Empty(map.Run.Context.Scenes.FindObjectsOfType<DroppableSpawner>());
        map.Payments.ConsumeReserveAmount(SpotCell, 15);
        map.Run.StepFrames(2);
        var spawner = Assert.Single(map.Run.Context.Scenes.FindObjectsOfType<DroppableSpawner>());
        Assert.Equal(SpotCell, MapInstantiator.CalculateTileCoordinate(spawner.Transform.Position));

        Assert.True(map.Run.Host.StepUntil(() => AtSpot(map, spawner) is not null, map.Run.Host.FramesFor(SpotsDelay + 5f)));
        var firstDropAt = map.Run.Context.Time.Time;
        Assert.InRange(firstDropAt, SpotsDelay, SpotsDelay + 1f);

        // Nobody buys it: it pops after its lifetime, and the spot waits for its group's cooldown from the drop.
        Assert.True(map.Run.Host.StepUntil(() => AtSpot(map, spawner) is null, map.Run.Host.FramesFor(20f)));
        Assert.True(map.Run.Host.StepUntil(() => AtSpot(map, spawner) is not null, map.Run.Host.FramesFor(SpotsCooldown + 5f)));
        Assert.InRange(map.Run.Context.Time.Time - firstDropAt, SpotsCooldown, SpotsCooldown + 1f);
    }

    private static Droppable? AtSpot(MapGameRun map, DroppableSpawner spawner) =>
        map.Run.Context.Scenes.FindObjectsOfType<Droppable>().FirstOrDefault(d =>
        {
            var offset = d.Transform.Position - spawner.Transform.Position;
            return new Vector2(offset.X, offset.Z).Length() < 0.01f;
        });
}
