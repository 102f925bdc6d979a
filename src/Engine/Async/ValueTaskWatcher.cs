/*
 * Holds a pending flow until it ends, then rethrows any failure for the base class to report.
 */
namespace Brindlewick.Engine.Async;

/// <summary>A <see cref="FlowWatcher{TSelf}"/> of a forgotten <see cref="ValueTask"/>.</summary>
internal sealed class ValueTaskWatcher : FlowWatcher<ValueTaskWatcher>
{
    private ValueTask _flow;

    public static void Watch(ValueTask flow)
    {
        var watcher = Rent();
        watcher._flow = flow;
        watcher.Await(flow.GetAwaiter());
    }

    protected override void TakeOutcome()
    {
        var flow = _flow;
        // Cleared before GetResult, which may throw, so an idle watcher keeps no ended flow.
        _flow = default;
        flow.GetAwaiter().GetResult();
    }
}
