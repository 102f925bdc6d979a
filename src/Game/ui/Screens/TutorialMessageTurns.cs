namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>
/// One tutorial message on the screen at a time: a message waits for its turn, and the turn passes to the next
/// waiter, in the order they asked, once the one on the screen has gone.
/// </summary>
public sealed class TutorialMessageTurns
{
    private readonly Queue<TaskCompletionSource> _waiting = new();
    private bool _taken;

    /// <summary>Completes with the turn, which the caller disposes once its message has gone.</summary>
    public async Task<IDisposable> WaitTurnAsync(CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        if (!_taken)
        {
            _taken = true;
            return new Turn(this);
        }
        var waiter = new TaskCompletionSource();
        _waiting.Enqueue(waiter);
        using (ct.Register(() => waiter.TrySetCanceled(ct))) await waiter.Task;
        return new Turn(this);
    }

    // A waiter that gave up stays in the queue as a cancelled task and is passed over here.
    private void Pass()
    {
        while (_waiting.TryDequeue(out var next))
            if (next.TrySetResult()) return;
        _taken = false;
    }

    private sealed class Turn(TutorialMessageTurns owner) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            owner.Pass();
        }
    }
}
