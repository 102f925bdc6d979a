using Brindlewick.Engine.Async;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Tests.Loop;

public sealed class HostThreadTests
{
    [Fact]
    public void A_flow_started_from_the_stepping_thread_resumes_inline_in_the_frame_that_completes_its_wait()
    {
        SynchronizationContext.SetSynchronizationContext(new SynchronizationContext());
        var host = new HeadlessHost();
        var resumedOn = 0;
        var resumedAtFrame = -1;
        Flow().Forget();

        host.Step(2);

        Assert.Null(SynchronizationContext.Current);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Equal(1, resumedAtFrame);

        async Task Flow()
        {
            var completed = new TaskCompletionSource();
            WaitThenComplete(completed).Forget();
            await completed.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedAtFrame = host.Context.Time.FrameCount;
        }

        async Task WaitThenComplete(TaskCompletionSource completed)
        {
            await host.Context.Frames.Yield();
            completed.SetResult();
        }
    }

#if DEBUG
    [Fact]
    public void A_frame_wait_made_off_the_stepping_thread_fails_the_next_frame_on_it()
    {
        var host = new HeadlessHost();
        host.Step();

        Assert.IsType<InvalidOperationException>(OnAnotherThread(() => host.Context.Frames.Yield().AsTask()));
        var failure = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("frame wait", failure.Message);
        host.Step();
    }

    [Fact]
    public void Frames_stepped_from_another_thread_than_the_first_fail()
    {
        var host = new HeadlessHost();
        host.Step();

        Assert.IsType<InvalidOperationException>(OnAnotherThread(() => host.Step()));
    }

    private static Exception? OnAnotherThread(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        return failure;
    }
#endif
}
