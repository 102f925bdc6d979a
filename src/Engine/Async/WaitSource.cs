using System.Threading.Tasks.Sources;

namespace Brindlewick.Engine.Async;

/// <summary>
/// The pooled source behind one frame wait. Continuations always run inline inside the call that completes the
/// wait (a phase tick or a cancellation): the scheduling-context flag of the awaiter is dropped on purpose, so an
/// await never posts to a synchronisation context or the thread pool.
/// </summary>
internal sealed class WaitSource : IValueTaskSource
{
    private readonly Frames _owner;
    private ManualResetValueTaskSourceCore<bool> _core;
    private CancellationTokenRegistration _registration;

    public WaitSource(Frames owner) => _owner = owner;

    public WaitKind Kind;
    public FrameTiming Timing;
    public Func<bool>? Predicate;
    public TimeKind Clock;
    public double Due;

    /// <summary>Frame or fixed-step number at which the wait was made; a yield resumes only in a later one.</summary>
    public long Stamp;

    public bool IsCompleted { get; private set; }

    public short Version => _core.Version;

    public void Arm(CancellationToken cancellationToken)
    {
        IsCompleted = false;
        if (cancellationToken.CanBeCanceled)
            _registration = cancellationToken.UnsafeRegister(static (state, token) => ((WaitSource)state!).Complete(new OperationCanceledException(token)), this);
    }

    public void Complete(Exception? error = null)
    {
        if (IsCompleted) return;
        IsCompleted = true;
        Predicate = null;
        _registration.Unregister();
        _registration = default;
        if (error is null) _core.SetResult(true);
        else _core.SetException(error);
    }

    public void GetResult(short token)
    {
        try
        {
            _core.GetResult(token);
        }
        finally
        {
            _core.Reset();
            _owner.Return(this);
        }
    }

    public ValueTaskSourceStatus GetStatus(short token) => _core.GetStatus(token);

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _core.OnCompleted(continuation, state, token, flags & ~ValueTaskSourceOnCompletedFlags.UseSchedulingContext);
}
