namespace Brindlewick.Engine.Reactive;

/// <summary>A publisher and receiver in one.</summary>
public interface IMessageBroker : IPublisher, IMessageReceiver;
