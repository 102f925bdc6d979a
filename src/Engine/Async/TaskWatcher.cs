namespace Brindlewick.Engine.Async;

/// <summary>A <see cref="FlowWatcher{TSelf}"/> of a forgotten <see cref="Task"/>: every failure it holds is logged.</summary>
internal sealed class TaskWatcher : FlowWatcher<TaskWatcher>
{
    private Task? _flow;

    public static void Watch(Task flow)
    {
        var watcher = Rent();
        watcher._flow = flow;
        watcher.Await(flow.GetAwaiter());
    }

    protected override void TakeOutcome()
    {
        var flow = _flow!;
        _flow = null;
        TaskExtensions.Observe(flow);
    }
}
