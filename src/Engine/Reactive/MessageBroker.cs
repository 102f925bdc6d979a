using R3;

namespace Brindlewick.Engine.Reactive;

/// <summary>
/// Synchronous messages by class: one subject per message class (the static type given to
/// <see cref="Publish{T}"/>). A publish reaches every current subscriber in subscription order before it returns.
/// Handlers may publish (delivered at once, depth first), subscribe (the new subscriber gets later messages) and
/// dispose (a disposed subscriber later in the order is skipped) while a publish runs. A handler that throws is
/// logged (see <see cref="ReactiveErrorLog"/>) and the later handlers still get the message.
/// </summary>
public sealed class MessageBroker : IMessageBroker, IDisposable
{
    private readonly Dictionary<Type, object> _subjects = new();
    private bool _disposed;

    public long PublishCount { get; private set; }

    public long DeliveringPublish { get; private set; }

    public MessageBroker() => ReactiveErrorLog.Install();

    public void Publish<T>(T message)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var outer = DeliveringPublish;
        DeliveringPublish = ++PublishCount;
        try
        {
            if (_subjects.TryGetValue(typeof(T), out var subject)) ((Subject<T>)subject).OnNext(message);
        }
        finally
        {
            DeliveringPublish = outer;
        }
    }

    public Observable<T> Receive<T>()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_subjects.TryGetValue(typeof(T), out var subject))
        {
            subject = new Subject<T>();
            _subjects[typeof(T)] = subject;
        }
        return (Subject<T>)subject;
    }

    /// <summary>Completes every stream; later publishes and receives throw.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var subject in _subjects.Values) ((IDisposable)subject).Dispose();
        _subjects.Clear();
    }
}
