/*
 * Pins down how the message broker delivers: by message type, in subscription order, and
 * synchronously inside Publish. Handlers append to a shared log, and the order of its entries is
 * the main evidence. Further tests cover changes made by handlers during delivery, the numbering
 * of publishes, and how disposing the broker or its owning scope ends the streams.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Tests.Composition;
using R3;

namespace Brindlewick.Engine.Tests.Reactive;

public sealed class MessageBrokerTests
{
    private sealed record Ping(int Value);

    private sealed record Pong(int Value);

    private readonly MessageBroker _broker = new();
    private readonly List<string> _log = new();

    [Fact]
    public void Publish_reaches_every_subscriber_of_the_class_in_subscription_order_before_returning()
    {
        using var a = _broker.Receive<Ping>().Subscribe(p => _log.Add($"a{p.Value}"));
        using var b = _broker.Receive<Ping>().Subscribe(p => _log.Add($"b{p.Value}"));
        using var other = _broker.Receive<Pong>().Subscribe(p => _log.Add($"pong{p.Value}"));
        _broker.Publish(new Ping(1));
        // Logged after Publish, so its last place in the list proves that the handlers ran before
        // the call returned.
        _log.Add("returned");
        Assert.Equal(["a1", "b1", "returned"], _log);
    }

    [Fact]
    public void Handlers_may_publish_subscribe_and_dispose_during_a_publish()
    {
        IDisposable? late = null;
        IDisposable? third = null;
        // On Ping 1 this handler does all three things in the middle of a delivery. The nested
        // Pong is delivered at once, the new subscriber misses Ping 1 and first hears Ping 2, and
        // the disposed one is skipped although its turn had not come yet.
        using var first = _broker.Receive<Ping>().Subscribe(p =>
        {
            _log.Add($"first{p.Value}");
            if (p.Value != 1) return;
            _broker.Publish(new Pong(1));
            late = _broker.Receive<Ping>().Subscribe(q => _log.Add($"late{q.Value}"));
            third!.Dispose();
        });
        using var second = _broker.Receive<Pong>().Subscribe(p => _log.Add($"pong{p.Value}"));
        // Must be subscribed after the first handler; otherwise it would run before being disposed
        // and log Ping 1.
        third = _broker.Receive<Ping>().Subscribe(p => _log.Add($"third{p.Value}"));

        _broker.Publish(new Ping(1));
        _broker.Publish(new Ping(2));
        late!.Dispose();

        Assert.Equal(["first1", "pong1", "first2", "late2"], _log);
    }

    [Fact]
    public void Each_publish_is_numbered_and_its_handlers_see_its_number_also_around_one_nested_in_them()
    {
        using var pings = _broker.Receive<Ping>().Subscribe(p =>
        {
            _log.Add($"ping{p.Value}@{_broker.DeliveringPublish}");
            if (p.Value == 1) _broker.Publish(new Pong(1));
            // Read again after the nested publish: the number must return to 2 once Pong, number
            // 3, has been delivered.
            _log.Add($"ping{p.Value} again@{_broker.DeliveringPublish}");
        });
        using var pongs = _broker.Receive<Pong>().Subscribe(p => _log.Add($"pong{p.Value}@{_broker.DeliveringPublish}"));

        // A publish nobody receives is counted too.
        _broker.Publish("nobody");
        _broker.Publish(new Ping(1));
        _broker.Publish(new Ping(2));

        Assert.Equal(["ping1@2", "pong1@3", "ping1 again@2", "ping2@4", "ping2 again@4"], _log);
        // Four publishes were made in all, counting the nested one and the unheard one; outside
        // any delivery the current number is 0.
        Assert.Equal((4L, 0L), (_broker.PublishCount, _broker.DeliveringPublish));
    }

    [Fact]
    public void A_disposed_broker_completes_its_streams_and_refuses_more()
    {
        var completed = false;
        _broker.Receive<Ping>().Subscribe(_ => { }, _ => completed = true);
        _broker.Dispose();
        Assert.True(completed);
        Assert.Throws<ObjectDisposedException>(() => _broker.Publish(new Ping(1)));
    }

    [Fact]
    public void A_broker_bound_under_its_interfaces_serves_every_contract_and_ends_with_its_scope()
    {
        // One single instance stands behind all the interfaces, so a message published through one
        // contract reaches a receiver obtained through another.
        var scope = Scope.CreateRoot(new Installs(b => b.BindInterfacesTo<MessageBroker>().AsSingle()));
        var broker = scope.Resolve<IMessageBroker>();
        Assert.Same(broker, scope.Resolve<IPublisher>());
        Assert.Same(broker, scope.Resolve<IMessageReceiver>());

        var completed = false;
        scope.Resolve<IMessageReceiver>().Receive<Ping>().Subscribe(p => _log.Add($"got{p.Value}"), _ => completed = true);
        scope.Resolve<IPublisher>().Publish(new Ping(1));
        // The test never disposes the broker itself; completion of the stream shows that the scope
        // does it.
        scope.Dispose();

        Assert.Equal(["got1"], _log);
        Assert.True(completed);
    }
}
