/*
 * Changes only the layer of a player standing in a trigger, never its position, and follows the
 * exit and enter reports this causes.
 */
using System.Numerics;

namespace Brindlewick.Engine.Tests.Physics;

/// <summary>A collider whose layer changes while it stands still has its pairs tested again.</summary>
public sealed class LayerChangeTests
{
    private const int Ghost = 9;

    /// <summary>
    /// The ignored pair is set up first, so switching layers alone ends and restarts the overlap.
    /// The three steps in between must stay silent: the exit comes once, not on each step the pair
    /// is ignored.
    /// </summary>
    [Fact]
    public void A_standing_collider_moved_to_an_ignored_layer_exits_and_moved_back_enters_again()
    {
        var scene = new PhysicsScene();
        scene.Physics.Layers.IgnoreLayerCollision(0, Ghost);
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(4f, 2f, 4f));
        var player = scene.Walker("Player", Vector3.Zero);
        scene.World.Step();
        Assert.Equal(["Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog().Where(l => l.Contains("enter")));

        player.Layer = Ghost;
        scene.World.Step();
        Assert.Equal(["Zone exit Player.1", "Player exit Zone.1"], scene.TakeLog());

        scene.World.Step(3);
        Assert.Empty(scene.TakeLog());

        player.Layer = 0;
        scene.World.Step();
        Assert.Equal(["Zone enter Player.1", "Player enter Zone.1"], scene.TakeLog());
    }
}
