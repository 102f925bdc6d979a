/*
 * Checks that a background load runs its delegate on another thread, and that waiting for it hands
 * back either the delegate's result or the very exception it threw, on a repeated wait too.
 */
using Brindlewick.Engine.IO;

namespace Brindlewick.Engine.Tests.IO;

public sealed class BackgroundLoadTests
{
    [Fact]
    public void The_work_runs_off_the_calling_thread_and_wait_hands_back_its_result()
    {
        var caller = Environment.CurrentManagedThreadId;
        var load = new BackgroundLoad<int>(() => Environment.CurrentManagedThreadId);

        Assert.NotEqual(caller, load.Wait());
    }

    [Fact]
    public void What_the_work_throws_is_thrown_by_wait_as_the_same_exception_with_the_work_in_its_stack()
    {
        var thrown = new InvalidDataException("bad entry");
        var load = new BackgroundLoad<string>(() => Fail(thrown));

        var caught = Assert.Throws<InvalidDataException>(() => load.Wait());

        Assert.Same(thrown, caught);
        // The trace still names the helper that threw, so wait must rethrow without starting a new
        // trace.
        Assert.Contains(nameof(Fail), caught.StackTrace);
        // Waiting again gives the same answer, not a hang or a default value.
        Assert.Same(thrown, Assert.Throws<InvalidDataException>(() => load.Wait()));
    }

    private static string Fail(Exception e) => throw e;
}
