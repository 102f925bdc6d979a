using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// The first value of a stream as a task whose continuations run inline, inside the call that delivers the value
/// (the game relies on main-thread, same-call resumption; R3's own task helpers resume asynchronously).
/// </summary>
internal static class ObservableFirstTask
{
    public static Task<T> FirstAsTask<T>(this Observable<T> source, CancellationToken ct)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled<T>(ct);
        var completion = new TaskCompletionSource<T>();
        var subscription = source.Subscribe(
            value => completion.TrySetResult(value),
            result =>
            {
                if (result.IsFailure) completion.TrySetException(result.Exception);
                else completion.TrySetException(new InvalidOperationException("The stream ended without a value."));
            });
        if (completion.Task.IsCompleted)
        {
            subscription.Dispose();
            return completion.Task;
        }
        var registration = ct.Register(() =>
        {
            subscription.Dispose();
            completion.TrySetCanceled(ct);
        });
        // The registration ends with the outcome; a continuation that disposes it runs inline too.
        completion.Task.ContinueWith(static (_, state) => ((CancellationTokenRegistration)state!).Dispose(), registration,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return completion.Task;
    }
}
