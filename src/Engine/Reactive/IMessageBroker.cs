namespace Brindlewick.Engine.Reactive;

/// <summary>A publisher and receiver in one, numbering its publishes.</summary>
public interface IMessageBroker : IPublisher, IMessageReceiver
{
    /// <summary>How many publishes have begun; the next one is numbered one more.</summary>
    long PublishCount { get; }

    /// <summary>
    /// The number of the publish whose subscribers run now (the innermost while a handler publishes), 0 outside any:
    /// a subscriber kept across a pause can tell a message published before it resumed, which a new subscriber would
    /// not have got, from one published since.
    /// </summary>
    long DeliveringPublish { get; }
}
