/*
 * Ties R3 subscriptions to a component's lifetime with AddTo and counts what still arrives after
 * its game object is destroyed. One test destroys the owner while subscribed, the other attaches
 * to an owner that is already gone.
 */
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Tests.Support;
using R3;

namespace Brindlewick.Engine.Tests.Reactive;

public sealed class AddToComponentTests
{
    [Fact]
    public void A_subscription_added_to_a_component_ends_when_the_component_is_destroyed()
    {
        var world = new TestWorld();
        var owner = world.Spawn<Probe>("Owner");
        var ticks = 0;
        Observable.EveryUpdate(world.Context.Clock.Update).Subscribe(_ => ticks++).AddTo(owner);
        world.Step(2);
        Assert.Equal(2, ticks);

        owner.GameObject.Destroy();
        world.Step(8);

        // Destruction waits for the end of the frame, so the frame of the call still ticks once.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Adding_to_a_destroyed_component_disposes_at_once()
    {
        var world = new TestWorld();
        var owner = world.Spawn<Probe>("Owner");
        owner.GameObject.Destroy();
        // Destruction completes at the end of a frame, so without this step the owner would still
        // be alive when AddTo runs.
        world.Step();
        var subject = new Subject<int>();
        var seen = 0;

        subject.Subscribe(_ => seen++).AddTo(owner);
        subject.OnNext(1);

        Assert.Equal(0, seen);
    }
}
