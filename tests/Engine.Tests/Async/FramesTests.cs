/*
 * Checks when and on which thread async flows resume after waiting on the engine's Frames, on
 * tasks and on reactive values, and how they end when cancelled or failed. A typical test calls a
 * local async function, which runs up to its first incomplete await, and then drives it by
 * stepping a TestWorld or completing its source. The test bodies never await, so the state after a
 * given step can be asserted exactly. xUnit builds a new instance per test case, so no world is
 * shared.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;
using R3;

namespace Brindlewick.Engine.Tests.Async;

public sealed class FramesTests
{
    private readonly TestWorld _world = new(frameDelta: 0.1f);

    private Frames Frames => _world.Context.Frames;

    [Theory]
    [InlineData(FrameTiming.Update)]
    [InlineData(FrameTiming.LateUpdate)]
    [InlineData(FrameTiming.FixedUpdate)]
    public void Yield_resumes_in_a_later_run_of_its_phase(FrameTiming timing)
    {
        // Matching the fixed step to the frame step gives one fixed run per world step, so the
        // same frames are expected for all three timings.
        _world.Time.FixedDeltaTime = 0.1f;
        var resumed = new List<int>();
        async Task Flow()
        {
            await Frames.Yield(timing);
            resumed.Add(_world.Time.FrameCount);
            await Frames.Yield(timing);
            resumed.Add(_world.Time.FrameCount);
        }

        // The first Yield is made at frame 0, before any step; step 1 resumes it, the second Yield
        // is resumed by step 2, and step 3 finds nothing waiting.
        Flow().Forget();
        _world.Step(3);
        Assert.Equal([1, 2], resumed);
    }

    [Fact]
    public void Yield_made_inside_update_resumes_next_frame()
    {
        var resumedAt = -1;
        // Start runs in the first step, so this yield is made inside frame 1 and must not be
        // resumed again within it.
        _world.Spawn<Recorder>().OnStart = () => YieldOnce().Forget();
        async Task YieldOnce()
        {
            await Frames.Yield();
            resumedAt = _world.Time.FrameCount;
        }

        _world.Step(3);
        Assert.Equal(2, resumedAt);
    }

    [Theory]
    [InlineData(TimeKind.Scaled, 0f, false)]
    [InlineData(TimeKind.Scaled, 1f, true)]
    [InlineData(TimeKind.Unscaled, 0f, true)]
    [InlineData(TimeKind.Realtime, 0f, true)]
    public void Delay_follows_its_clock(TimeKind clock, float timeScale, bool expectDone)
    {
        _world.Time.TimeScale = timeScale;
        var done = false;
        async Task Flow()
        {
            await Frames.Delay(0.5f, clock);
            done = true;
        }

        Flow().Forget();
        // Four steps make 0.4 s and six make 0.6 s, which crosses the 0.5 s delay with room for
        // float rounding. At time scale 0 the scaled clock stands still, so that flow is still
        // waiting at the end.
        _world.Step(4);
        Assert.False(done);
        _world.Step(2);
        Assert.Equal(expectDone, done);
    }

    [Fact]
    public void Completion_source_resumes_its_awaiter_inside_try_set_result()
    {
        // Created without RunContinuationsAsynchronously, so the awaiting flow continues on the
        // caller's stack; with that option "after" could be logged first.
        var source = new TaskCompletionSource<int>();
        var log = new List<string>();
        async Task Flow()
        {
            var value = await source.Task;
            log.Add($"resumed {value}");
        }

        Flow().Forget();
        log.Add("before");
        source.TrySetResult(7);
        log.Add("after");
        Assert.Equal(["before", "resumed 7", "after"], log);
    }

    [Fact]
    public void A_flow_awaiting_a_reactive_value_resumes_inside_the_setter_before_it_returns()
    {
        var unlocked = new ReactiveProperty<bool>(false);
        var log = new List<string>();
        async Task Flow()
        {
            await unlocked.Where(v => v).FirstAsync();
            log.Add($"resumed on {Environment.CurrentManagedThreadId}");
        }

        Flow().Forget();
        // Where drops the initial false, so the flow is parked until this assignment, which runs
        // it to its end before returning.
        unlocked.Value = true;
        log.Add($"set returned on {Environment.CurrentManagedThreadId}");
        var thread = Environment.CurrentManagedThreadId;
        Assert.Equal([$"resumed on {thread}", $"set returned on {thread}"], log);
    }

    [Fact]
    public void Wait_until_completes_at_once_when_true_and_otherwise_at_the_next_check()
    {
        var flag = false;
        var log = new List<string>();
        async Task Flow()
        {
            await Frames.WaitUntil(() => true);
            log.Add("immediate");
            await Frames.WaitUntil(() => flag);
            log.Add("flag");
        }

        Flow().Forget();
        Assert.Equal(["immediate"], log);
        _world.Step();
        // Setting the flag resumes nothing by itself; the next step reads the condition again.
        flag = true;
        Assert.Equal(["immediate"], log);
        _world.Step();
        Assert.Equal(["immediate", "flag"], log);
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_waits_at_once()
    {
        var owner = _world.Spawn<Recorder>();
        var outcome = "running";
        async Task Flow()
        {
            try
            {
                await owner.Frames.Delay(100f, TimeKind.Scaled, owner.DestroyCancellationToken);
                outcome = "finished";
            }
            catch (OperationCanceledException)
            {
                outcome = $"cancelled alive={owner.IsAlive()}";
            }
        }

        Flow().Forget();
        _world.Step();
        // Destroy takes effect during the next step, so the outcome is still "running" just after
        // it. That step ends the 100 s wait, and the owner already counts as not alive when the
        // exception is caught.
        owner.GameObject.Destroy();
        Assert.Equal("running", outcome);
        _world.Step();
        Assert.Equal("cancelled alive=False", outcome);
    }

    [Fact]
    public void Waits_made_with_a_cancelled_token_end_cancelled()
    {
        var cancelled = new CancellationToken(true);
        Assert.True(Frames.Yield(FrameTiming.Update, cancelled).IsCanceled);
        Assert.True(Frames.WaitUntil(() => false, FrameTiming.Update, cancelled).IsCanceled);
        Assert.True(Frames.Delay(1f, TimeKind.Scaled, cancelled).IsCanceled);
    }

    [Fact]
    public void A_whole_flow_stays_on_the_test_thread_while_the_host_steps()
    {
        var thread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var source = new TaskCompletionSource();
        var flag = false;
        async Task Nested()
        {
            await Frames.Yield(FrameTiming.FixedUpdate);
            threads.Add(Environment.CurrentManagedThreadId);
        }

        async Task Flow()
        {
            await Frames.Yield();
            threads.Add(Environment.CurrentManagedThreadId);
            await GameDelay.Seconds(Frames, 0.3f);
            threads.Add(Environment.CurrentManagedThreadId);
            await Nested();
            threads.Add(Environment.CurrentManagedThreadId);
            await Frames.WaitUntil(() => flag, FrameTiming.LateUpdate);
            threads.Add(Environment.CurrentManagedThreadId);
            await source.Task;
            threads.Add(Environment.CurrentManagedThreadId);
        }

        var flow = Flow();
        // Ten steps are 1 s, enough for the yield, the 0.3 s delay and the nested fixed yield. The
        // flag must stay false until then, or WaitUntil would complete without waiting.
        _world.Step(10);
        flag = true;
        _world.Step();
        // The rest of the flow runs inside this call, so no further step is needed; five ids come
        // from Flow and one from Nested.
        source.SetResult();

        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(6, threads.Count);
        Assert.All(threads, t => Assert.Equal(thread, t));
    }

    [Fact]
    public void Forget_logs_a_failure_but_not_a_cancellation()
    {
        var lines = new List<string>();
        // Log is static and can carry lines from tests running in parallel, so the marker picks
        // out the failures made here.
        var marker = Guid.NewGuid().ToString();
        void OnLine(LogLevel level, string message)
        {
            if (message.Contains(marker)) lines.Add(message);
        }

        Log.LineWritten += OnLine;
        try
        {
            var failing = new TaskCompletionSource();
            var cancelled = new TaskCompletionSource();
            // Two tasks are forgotten while pending and one after it has faulted; each failure
            // gives one line and the cancellation none, hence 2.
            failing.Task.Forget();
            cancelled.Task.Forget();
            failing.SetException(new InvalidOperationException(marker));
            cancelled.SetCanceled();
            Task.FromException(new InvalidOperationException(marker)).Forget();
            Assert.Equal(2, lines.Count);
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }
    }
}
