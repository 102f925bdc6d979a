/*
 * Checks how tweens end before their time: by id, by target, with their linked object, with forced
 * completion, or through a callback that throws. Each test builds its own world with 0.125 s
 * frames, lets the tweens run a little, ends them and steps on well past their natural end. That
 * extra time matters, since a tween that had survived would then move its target or fire its
 * completion callback.
 */
using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class TweenKillTests
{
    public enum KillBy
    {
        Id,
        Target,
        LinkedObjectDestroyed,
    }

    [Theory]
    [InlineData(KillBy.Id)]
    [InlineData(KillBy.Target)]
    [InlineData(KillBy.LinkedObjectDestroyed)]
    public void Killed_tweens_stop_where_they_are_and_report_the_kill(KillBy how)
    {
        var world = new TestWorld(frameDelta: 0.125f);
        var owner = world.Spawn("Owner");
        var mover = world.Spawn("Mover").Transform;
        var kills = 0;
        var completed = false;
        var tween = world.Context.Tweens.Move(mover, new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .SetId("move").SetLink(owner).OnKill(() => kills++).OnComplete(() => completed = true);
        var otherMover = world.Spawn("Other").Transform;
        var other = world.Context.Tweens.Move(otherMover, Vector3.One, 1f).SetId("other");
        // Two frames are a quarter of the 1 s move, so the mover stands at x = 2 when the kill
        // comes.
        world.Step(2);

        switch (how)
        {
            case KillBy.Id: world.Context.Tweens.Kill("move"); break;
            case KillBy.Target: world.Context.Tweens.Kill(mover); break;
            default: owner.Destroy(); break;
        }

        // A destroyed link kills at the end of the frame: one frame in, every way has killed, and the unrelated
        // tween must still be running, then run to its end.
        world.Step();
        Assert.True(other.IsActive && !other.IsComplete, "The unrelated tween was killed with the other one.");

        world.Step(10);
        Assert.False(tween.IsActive);
        Assert.Equal(1, kills);
        Assert.False(completed);
        // A kill by id or target leaves x at 2. A destroyed link kills only at the end of the
        // frame, so the mover may take one more step of 8 * 0.125 = 1, to 3.
        Assert.InRange(mover.Position.X, 2f, 3f);
        Assert.True(other.IsComplete);
        Assert.Equal(Vector3.One, otherMover.Position);
    }

    [Fact]
    public void Killing_with_completion_finishes_the_tween_first()
    {
        var world = new TestWorld(frameDelta: 0.125f);
        var mover = world.Spawn("Mover").Transform;
        var completed = false;
        world.Context.Tweens.Move(mover, new Vector3(8f, 0f, 0f), 1f).OnComplete(() => completed = true);
        world.Step();

        // No frame is stepped after this, so both the end value and the completion callback must
        // come from within the call.
        world.Context.Tweens.Kill(mover, complete: true);

        Assert.True(completed);
        Assert.Equal(new Vector3(8f, 0f, 0f), mover.Position);
    }

    [Fact]
    public void A_sequence_linked_to_an_object_dies_with_it_without_completing()
    {
        var world = new TestWorld(frameDelta: 0.125f);
        var copy = world.Spawn("Copy");
        var returned = false;
        // The jump needs 16 frames and the object goes after 4. The 20 frames that follow would
        // reach the callback if the sequence lived on.
        world.Context.Tweens.Sequence()
            .Append(world.Context.Tweens.Jump(copy.Transform, new Vector3(3f, 0f, 0f), 1.5f, 2, 2f))
            .AppendCallback(() => returned = true)
            .SetLink(copy);
        world.Step(4);

        copy.Destroy();
        world.Step(20);

        Assert.False(returned);
        Assert.Equal(0, world.Context.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_whose_callback_fails_is_killed_and_the_others_run_on()
    {
        var world = new TestWorld(frameDelta: 0.125f);
        var value = 0f;
        // The exception must not escape from Step, or the test would fail there. It ends only the
        // tween that raised it.
        var faulty = world.Context.Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        world.Context.Tweens.To(() => value, v => value = v, 1f, 0.5f);

        world.Step(4);

        Assert.False(faulty.IsActive);
        // Four frames are the full 0.5 s of the second tween, so it reaches 1 only if the failure
        // cost it no frame.
        Assert.Equal(1f, value);
    }
}
