using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Async;

/// <summary>Fire-and-forget for flows nobody awaits: a failure is logged, a cancellation is not.</summary>
public static class TaskExtensions
{
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }
        task.ContinueWith(static t => Observe(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void Forget(this ValueTask task)
    {
        if (task.IsCompletedSuccessfully)
        {
            task.GetAwaiter().GetResult();
            return;
        }
        task.AsTask().Forget();
    }

    public static void Forget<T>(this ValueTask<T> task)
    {
        if (task.IsCompletedSuccessfully)
        {
            task.GetAwaiter().GetResult();
            return;
        }
        task.AsTask().Forget();
    }

    private static void Observe(Task task)
    {
        if (!task.IsFaulted) return;
        foreach (var error in task.Exception!.InnerExceptions)
            if (error is not OperationCanceledException) Log.Exception(error);
    }
}
