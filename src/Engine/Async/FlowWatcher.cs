using System.Runtime.CompilerServices;

namespace Brindlewick.Engine.Async;

/// <summary>
/// Watches a pending flow that nobody awaits until it ends, so a failure reaches the log. Watchers are reused: once
/// a few flows have ended, forgetting one allocates nothing. A watcher goes back to the idle ones of the thread its
/// flow ended on (the loop's, nearly always), so no lock is taken.
/// </summary>
internal abstract class FlowWatcher<TSelf> where TSelf : FlowWatcher<TSelf>, new()
{
    [ThreadStatic]
    private static Stack<TSelf>? _idle;

    // The continuation handed to the flows' awaiters: one delegate per watcher, made with it.
    private readonly Action _ended;

    protected FlowWatcher() => _ended = OnEnded;

    protected static TSelf Rent() => _idle is { Count: > 0 } idle ? idle.Pop() : new TSelf();

    /// <summary>Asks to be told when the flow of <paramref name="awaiter"/> ends.</summary>
    protected void Await<TAwaiter>(TAwaiter awaiter) where TAwaiter : ICriticalNotifyCompletion => awaiter.UnsafeOnCompleted(_ended);

    /// <summary>Takes the ended flow's outcome and lets the flow go; throws what the flow threw.</summary>
    protected abstract void TakeOutcome();

    private void OnEnded()
    {
        try
        {
            TakeOutcome();
        }
        catch (Exception e)
        {
            TaskExtensions.Report(e);
        }

        (_idle ??= new Stack<TSelf>()).Push((TSelf)this);
    }
}
