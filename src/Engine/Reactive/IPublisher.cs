namespace Brindlewick.Engine.Reactive;

/// <summary>Sends a message to every current receiver of its class before returning.</summary>
public interface IPublisher
{
    void Publish<T>(T message);
}
