/*
 * Makes subscribers throw on purpose, once through the broker and once through the frame loop, and
 * counts the logged errors with a watch. Each watch is given the same distinctive text as the
 * exception, which ties the count to that failure.
 */
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Tests.Support;
using R3;

namespace Brindlewick.Engine.Tests.Reactive;

/// <summary>A subscriber that throws is logged as an error in any host, and the others still get the value.</summary>
public sealed class HandlerErrorLogTests
{
    [Fact]
    public void A_throwing_broker_handler_is_logged_and_later_handlers_still_run()
    {
        using var watch = new LogWatch("broker handler failed 7d1");
        using var broker = new MessageBroker();
        var reached = 0;
        using var faulty = broker.Receive<string>().Subscribe(_ => throw new InvalidOperationException("broker handler failed 7d1"));
        // Subscribed after the faulty handler, so its turn comes second and it is reached only if
        // the exception does not stop delivery.
        using var healthy = broker.Receive<string>().Subscribe(_ => reached++);

        broker.Publish("ping");

        Assert.Equal(1, watch.Errors);
        Assert.Equal(1, reached);
    }

    [Fact]
    public void A_throwing_frame_subscriber_in_a_headless_run_is_logged()
    {
        using var watch = new LogWatch("frame subscriber failed 3a9");
        var world = new TestWorld();
        using var faulty = Observable.EveryUpdate(world.Context.Clock.Update)
            .Subscribe(_ => throw new InvalidOperationException("frame subscriber failed 3a9"));

        world.Step(3);

        // Three frames run, and the test leaves open whether the subscriber is called again after
        // its first failure.
        Assert.True(watch.Errors >= 1);
    }
}
