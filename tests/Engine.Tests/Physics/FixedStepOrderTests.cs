/*
 * Runs a one-step fixed tween into a trigger and expects the enter reports from that same step,
 * with the tween system touched either before or after physics is set up.
 */
using System.Numerics;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Physics;

/// <summary>In each fixed step, fixed-phase tweens move things before physics reports overlaps, whichever was used first.</summary>
public sealed class FixedStepOrderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fixed_tween_that_moves_into_a_trigger_is_reported_in_the_same_step(bool tweensUsedFirst)
    {
        var scene = new PhysicsScene();
        if (tweensUsedFirst) _ = scene.World.Context.Tweens;
        scene.TriggerBox("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var mover = scene.Walker("Mover", new Vector3(10f, 0f, 0f));
        scene.World.Step();
        scene.TakeLog();

        // The duration equals one fixed step, so the mover covers all 10 units at once. Were
        // overlaps tested before the tween ran, the log would still be empty here.
        scene.World.Context.Tweens.Move(mover.Transform, Vector3.Zero, PhysicsScene.Step)
            .SetEase(Ease.Linear).SetUpdate(TweenUpdate.Fixed);
        scene.World.Step();

        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.Equal(["Zone enter Mover.1", "Mover enter Zone.1"], scene.TakeLog());
    }
}
