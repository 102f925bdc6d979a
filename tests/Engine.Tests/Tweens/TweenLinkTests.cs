/*
 * Checks that tweens end with the object they are linked to, whether the link is set by SetLink or
 * by the transform shortcuts. Each test runs one frame, destroys the object and steps two more
 * before looking at the tweens.
 */
using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class TweenLinkTests
{
    [Fact]
    public void A_paused_tween_dies_with_its_linked_object()
    {
        var world = new TestWorld();
        var owner = world.Spawn("Owner");
        var tween = world.Context.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetLink(owner).SetId("fade");
        world.Step();
        // A paused tween makes no progress, so its link has to be checked apart from its advance
        // for it to end here.
        tween.Pause();

        owner.Destroy();
        world.Step(2);

        Assert.False(tween.IsActive);
        Assert.False(world.Context.Tweens.IsTweening("fade"));
    }

    [Fact]
    public void Transform_shortcuts_die_with_their_object()
    {
        var world = new TestWorld();
        var mover = world.Spawn("Mover");
        var tweens = world.Context.Tweens;
        Tween[] made =
        [
            tweens.Move(mover.Transform, Vector3.One, 1f),
            tweens.LocalMoveY(mover.Transform, 2f, 1f),
            tweens.Scale(mover.Transform, 2f, 1f),
            tweens.Rotate(mover.Transform, new Vector3(0f, 90f, 0f), 1f),
            tweens.LookAt(mover.Transform, Vector3.UnitX, 1f),
            tweens.Jump(mover.Transform, Vector3.One, 1f, 1, 1f),
            tweens.PunchScale(mover.Transform, Vector3.One, 1f),
            tweens.ShakePosition(mover.Transform, 1f, 1f),
        ];
        world.Step();

        mover.Destroy();
        world.Step(2);

        // SetLink is not called in this test, so the shortcuts must set the link themselves. It
        // can still be read after the tween has ended.
        Assert.All(made, t => Assert.Same(mover, t.Link));
        Assert.All(made, t => Assert.False(t.IsActive));
    }
}
