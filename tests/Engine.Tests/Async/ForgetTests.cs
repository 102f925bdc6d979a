/*
 * Checks the Forget extension on tasks and value tasks in two ways: repeated calls allocate no
 * memory once warm, and a failure is logged while a cancellation is not. The nested Source can be
 * completed by hand and used again, so pending value tasks can be tested without allocating new
 * ones. Both tests first drop the synchronization context, so that continuations run on the
 * calling thread, where allocations are counted.
 */
using System.Threading.Tasks.Sources;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Async;

/// <summary>Flows are forgotten all through play: forgetting one allocates nothing, and its failure still reaches the log.</summary>
public sealed class ForgetTests
{
    private readonly TestWorld _world = new();

    // The game's thread has no synchronization context; the test runner's (set around each test) would take the
    // continuations elsewhere.
    private static void OnTheGameThread() => HeadlessHost.RunWithoutSynchronizationContext();

    /// <summary>A reusable source, as the engine's frame waits are: one pending value task after another.</summary>
    private sealed class Source : IValueTaskSource, IValueTaskSource<int>
    {
        /// <summary>
        /// A mutable struct, so the field must not be readonly: calls would then change a temporary
        /// copy.
        /// </summary>
        private ManualResetValueTaskSourceCore<int> _core;

        /// <summary>
        /// The version is the token that ties a value task to one use of the source; after a reset,
        /// an older token is rejected.
        /// </summary>
        public ValueTask Pending() => new(this, _core.Version);

        public ValueTask<int> PendingResult() => new(this, _core.Version);

        public void Succeed() => _core.SetResult(7);

        public void Fail(Exception error) => _core.SetException(error);

        public int GetResult(short token)
        {
            try
            {
                return _core.GetResult(token);
            }
            finally
            {
                // Resetting in finally makes the source usable again after a failure as well. It
                // also means the result can be read once, and that a pending task must be consumed
                // before the source is completed again.
                _core.Reset();
            }
        }

        void IValueTaskSource.GetResult(short token) => GetResult(token);

        public ValueTaskSourceStatus GetStatus(short token) => _core.GetStatus(token);

        public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
            _core.OnCompleted(continuation, state, token, flags);
    }

    public static TheoryData<string> Forms => ["frame wait", "pending", "pending with a result", "finished", "finished with a result", "pending task"];

    [Theory]
    [MemberData(nameof(Forms))]
    public void Forgetting_a_flow_allocates_nothing_once_warm(string form)
    {
        OnTheGameThread();
        var source = new Source();
        var tasks = new Queue<TaskCompletionSource>();
        // Created in advance so their allocation is not measured: 100 warm-up rounds and 200
        // measured rounds use up exactly 300.
        for (var i = 0; i < 300; i++) tasks.Enqueue(new TaskCompletionSource());
        void Round()
        {
            switch (form)
            {
                case "frame wait":
                    _world.Context.Frames.Yield().Forget();
                    _world.Step();
                    break;
                case "pending":
                    source.Pending().Forget();
                    // The continuation registered by Forget runs inside this call, so the source
                    // has been read and reset before the next round.
                    source.Succeed();
                    break;
                case "pending with a result":
                    source.PendingResult().Forget();
                    source.Succeed();
                    break;
                case "finished":
                    ValueTask.CompletedTask.Forget();
                    break;
                case "finished with a result":
                    ValueTask.FromResult(3).Forget();
                    break;
                // Stands for "pending task". A form added to the list without its own case would
                // silently land here.
                default:
                    var pending = tasks.Dequeue();
                    pending.Task.Forget();
                    pending.SetResult();
                    break;
            }
        }

        // Warm-up lets compilation and any pooled or cached objects settle before the counter is
        // read.
        for (var i = 0; i < 100; i++) Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{form}: {allocated} B");
    }

    [Theory]
    [InlineData("pending fails", 1)]
    [InlineData("pending with a result fails", 1)]
    [InlineData("pending is cancelled", 0)]
    [InlineData("finished failed", 1)]
    [InlineData("finished with a result failed", 1)]
    [InlineData("finished cancelled", 0)]
    public void A_forgotten_value_task_s_failure_is_logged_and_its_cancellation_is_not(string form, int logged)
    {
        OnTheGameThread();
        // A fresh marker for each row goes into the exception messages, so the watch can tell this
        // row's errors from those of tests running alongside.
        var marker = Guid.NewGuid().ToString();
        using var log = new LogWatch(marker);
        var failure = new InvalidOperationException(marker);
        var cancellation = new OperationCanceledException(marker);
        var source = new Source();

        switch (form)
        {
            case "pending fails":
                source.Pending().Forget();
                source.Fail(failure);
                break;
            case "pending with a result fails":
                source.PendingResult().Forget();
                source.Fail(failure);
                break;
            case "pending is cancelled":
                source.Pending().Forget();
                source.Fail(cancellation);
                break;
            case "finished failed":
                ValueTask.FromException(failure).Forget();
                break;
            case "finished with a result failed":
                ValueTask.FromException<int>(failure).Forget();
                break;
            default:
                ValueTask.FromCanceled(new CancellationToken(canceled: true)).Forget();
                // FromException gives a task whose status is Faulted, not Canceled, although it
                // holds an OperationCanceledException. The exception type has to decide here, or
                // this would be logged as an error.
                Task.FromException(cancellation).Forget();
                break;
        }

        Assert.Equal(logged, log.Errors);
        // The source was let go: its next pending task is one of its own again.
        source.Pending().Forget();
        // Completing a source twice without a reset throws, so this call fails if Forget left the
        // earlier result unread.
        source.Succeed();
    }
}
