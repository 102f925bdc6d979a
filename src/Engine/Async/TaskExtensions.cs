using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Async;

/// <summary>
/// Fire-and-forget for flows nobody awaits: a failure is logged, a cancellation is not. A flow that has ended is
/// looked at at once; a pending one is watched by a reused watcher, so forgetting a flow allocates nothing.
/// </summary>
public static class TaskExtensions
{
    public static void Forget(this Task task)
    {
        if (task.IsCompleted) Observe(task);
        else TaskWatcher.Watch(task);
    }

    public static void Forget(this ValueTask task)
    {
        if (!task.IsCompleted)
        {
            ValueTaskWatcher.Watch(task);
            return;
        }
        try
        {
            task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    public static void Forget<T>(this ValueTask<T> task)
    {
        if (!task.IsCompleted)
        {
            ValueTaskWatcher<T>.Watch(task);
            return;
        }
        try
        {
            task.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    internal static void Observe(Task task)
    {
        if (!task.IsFaulted) return;
        foreach (var error in task.Exception!.InnerExceptions) Report(error);
    }

    internal static void Report(Exception error)
    {
        if (error is not OperationCanceledException) Log.Exception(error);
    }
}
