using R3;

namespace Brindlewick.Engine.Reactive;

/// <summary>Gives the stream of one message class; dispose the subscription when its owner ends.</summary>
public interface IMessageReceiver
{
    Observable<T> Receive<T>();
}
