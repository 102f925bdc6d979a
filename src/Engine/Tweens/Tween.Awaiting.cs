namespace Brindlewick.Engine.Tweens;

public abstract partial class Tween
{
    private List<TaskCompletionSource>? _waiters;

    /// <summary>
    /// Completes when the tween completes; ends as cancelled when it is killed first (its linked object destroyed,
    /// for example) or when <paramref name="cancellationToken"/> fires, which also kills it. Continuations run
    /// inside the tick that completes the tween.
    /// </summary>
    public Task AwaitCompletionAsync(CancellationToken cancellationToken = default)
    {
        if (IsComplete) return Task.CompletedTask;
        if (IsDead) return Task.FromCanceled(new CancellationToken(canceled: true));
        if (cancellationToken.IsCancellationRequested)
        {
            Kill();
            return Task.FromCanceled(cancellationToken);
        }

        var source = new TaskCompletionSource();
        (_waiters ??= new List<TaskCompletionSource>()).Add(source);
        if (cancellationToken.CanBeCanceled)
        {
            var registration = cancellationToken.Register(() =>
            {
                Kill();
                source.TrySetCanceled(cancellationToken);
            });
            source.Task.ContinueWith(_ => registration.Dispose(), TaskContinuationOptions.ExecuteSynchronously);
        }

        return source.Task;
    }

    /// <summary>Resolves the waiters: completed, or cancelled when the tween ended without completing.</summary>
    internal void ResolveWaiters()
    {
        if (_waiters is null) return;
        var waiters = _waiters;
        _waiters = null;
        foreach (var waiter in waiters)
        {
            if (IsComplete) waiter.TrySetResult();
            else waiter.TrySetCanceled();
        }
    }

    /// <summary>Called once when the tween is killed (a sequence ends its nested tweens here).</summary>
    internal virtual void OnKilled() => ResolveWaiters();
}
