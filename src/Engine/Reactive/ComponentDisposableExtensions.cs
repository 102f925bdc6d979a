using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Reactive;

/// <summary>Ties subscriptions (or anything disposable) to the lifetime of a component.</summary>
public static class ComponentDisposableExtensions
{
    /// <summary>
    /// Disposes <paramref name="disposable"/> when <paramref name="component"/> is destroyed (right after its
    /// <c>OnDestroy</c>), or at once when it already is; returns the disposable for chaining.
    /// </summary>
    public static T AddTo<T>(this T disposable, Component component) where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(disposable);
        ArgumentNullException.ThrowIfNull(component);
        var token = component.DestroyCancellationToken;
        if (token.IsCancellationRequested)
        {
            disposable.Dispose();
            return disposable;
        }

        token.Register(static state => ((IDisposable)state!).Dispose(), disposable);
        return disposable;
    }
}
