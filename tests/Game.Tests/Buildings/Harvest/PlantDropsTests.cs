/*
 * Follows the link from a chopped plant to a dropped pickup in the default game. The test listens
 * for the drop requests sent with the hits, confirms that an early request yields nothing, then
 * returns once the group can drop and chops again.
 */
using System.Numerics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Interactables.Plants;
using R3;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>The default plants asking their droppable group for a pickup with every hit.</summary>
public sealed class PlantDropsTests
{
    [Fact]
    public void Every_hit_asks_the_plants_group_and_once_the_group_is_awake_a_pickup_drops_at_the_chopped_tree()
    {
        using var game = new HarvestGame();
        var tree = game.Plant(HarvestGame.BarnTree);
        var requests = new List<DroppableGroupDropRequested>();
        using var _ = game.Run.Launch!.GameplayScope!.Resolve<IMessageReceiver>().Receive<DroppableGroupDropRequested>().Subscribe(requests.Add);

        game.WalkToBarnTree();
        // Two of the tree's 4 hit points are taken, one request each.
        game.Run.Host.StepUntil(() => tree.Hp <= tree.InitialHp - 2, game.Run.Host.FramesFor(4f));

        Assert.Equal(2, requests.Count);
        Assert.All(requests, r => Assert.Equal(("Plants", tree.Transform.Position), (r.DroppablesGroupId.Name, r.DropPosition)));
        // The group wakes 30 s after the start, and its 45 s cooldown runs from the start as well.
        Assert.Empty(game.Run.Context.Scenes.FindObjectsOfType<Droppable>());

        game.WalkBack();
        // 46 s is just past the 45 s cooldown, and the wait also lets the tree regrow so that it
        // can be chopped again.
        game.Run.Host.StepUntil(() => game.Run.Context.Time.Time >= 46f, game.Run.Host.FramesFor(50f));
        game.ReturnFromWalkBack();
        Assert.True(game.Run.Host.StepUntil(() => game.Run.Context.Scenes.FindObjectsOfType<Droppable>().Count > 0, game.Run.Host.FramesFor(4f)));

        var pickup = Assert.Single(game.Run.Context.Scenes.FindObjectsOfType<Droppable>());
        var offset = pickup.Transform.Position - tree.Transform.Position;
        // Only the horizontal offset is compared, because the pickup's height may differ from the
        // tree's.
        Assert.Equal(0f, new Vector2(offset.X, offset.Z).Length(), 2);
    }
}
