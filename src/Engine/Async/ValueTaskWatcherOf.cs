namespace Brindlewick.Engine.Async;

/// <summary>A <see cref="FlowWatcher{TSelf}"/> of a forgotten <see cref="ValueTask{TResult}"/>; its result is dropped.</summary>
internal sealed class ValueTaskWatcher<TResult> : FlowWatcher<ValueTaskWatcher<TResult>>
{
    private ValueTask<TResult> _flow;

    public static void Watch(ValueTask<TResult> flow)
    {
        var watcher = Rent();
        watcher._flow = flow;
        watcher.Await(flow.GetAwaiter());
    }

    protected override void TakeOutcome()
    {
        var flow = _flow;
        _flow = default;
        flow.GetAwaiter().GetResult();
    }
}
