using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// Waits on streams that resume inside the call that delivers the value, as the map's flows rely on (a payment
/// unlocks the cell before the paying call returns).
/// </summary>
public static class MapWaits
{
    /// <summary>True at the first value that matches (a current value counts), false when the stream ends first.</summary>
    public static Task<bool> WaitForAsync<T>(this Observable<T> source, Func<T, bool> matches, CancellationToken ct)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled<bool>(ct);
        var completion = new TaskCompletionSource<bool>();
        var subscription = source.Subscribe(
            value =>
            {
                if (matches(value)) completion.TrySetResult(true);
            },
            result =>
            {
                if (result.IsFailure) completion.TrySetException(result.Exception);
                else completion.TrySetResult(false);
            });
        if (completion.Task.IsCompleted)
        {
            subscription.Dispose();
            return completion.Task;
        }
        var registration = ct.Register(() => completion.TrySetCanceled(ct));
        completion.Task.ContinueWith(_ =>
        {
            subscription.Dispose();
            registration.Dispose();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return completion.Task;
    }

    /// <summary>A token that fires when the flag first turns true, or when <paramref name="outer"/> is cancelled.</summary>
    public static CancellationTokenSource LinkedToFlag(this Observable<bool> flag, CancellationToken outer, out IDisposable subscription)
    {
        var source = CancellationTokenSource.CreateLinkedTokenSource(outer);
        subscription = flag.Where(v => v).Take(1).Subscribe(_ => source.Cancel());
        return source;
    }
}
