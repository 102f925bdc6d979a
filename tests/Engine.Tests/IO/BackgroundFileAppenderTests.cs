/*
 * Exercises an appender that takes text on the caller's thread and writes it to disk in the
 * background. `Append` hands text over, `Drain` waits until it has been dealt with, and disposing
 * also finishes what is waiting, so the tests read files only after one of the two. `TakeFailures`
 * is how write errors reach the caller. Each test works in its own temporary folder.
 */
using System.Text;
using Brindlewick.Engine.IO;

namespace Brindlewick.Engine.Tests.IO;

public sealed class BackgroundFileAppenderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("background-appender-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Texts_reach_each_file_in_the_order_handed_over_and_the_builder_stays_the_callers()
    {
        // The "logs" folder is missing at first, so the appender must create it.
        var a = Path.Combine(_folder, "logs", "a.jsonl");
        var b = Path.Combine(_folder, "b.jsonl");
        var line = new StringBuilder();
        // The block ends before the files are read, because disposing is what guarantees here that
        // the texts are on disk.
        using (var appender = new BackgroundFileAppender())
        {
            for (var i = 0; i < 200; i++)
            {
                // Multiples of three go to `b` and the rest to `a`, so the files' texts are
                // interleaved while each must keep its own order. The "é" would come back wrong if
                // the text were not written as UTF-8.
                appender.Append(i % 3 == 0 ? b : a, line.Clear().Append(i).Append(" é\n"));
                // Changing the builder after the hand-over changes nothing already handed over.
                line.Clear().Append("changed");
            }
        }

        Assert.Equal(Enumerable.Range(0, 200).Where(i => i % 3 != 0).Select(i => $"{i} é"), File.ReadAllLines(a));
        Assert.Equal(Enumerable.Range(0, 200).Where(i => i % 3 == 0).Select(i => $"{i} é"), File.ReadAllLines(b));
    }

    [Theory]
    [InlineData("{\"cut off", "{\"cut off\nnext\nlast\n")]
    [InlineData("whole\n", "whole\nnext\nlast\n")]
    [InlineData("", "next\nlast\n")]
    public void A_file_that_ends_inside_a_line_gets_a_line_break_before_the_first_text_only(string before, string after)
    {
        var path = Path.Combine(_folder, "events.jsonl");
        File.WriteAllText(path, before);
        using var appender = new BackgroundFileAppender();

        appender.Append(path, new StringBuilder("next\n"));
        // By now the file ends with a line break of its own, so nothing extra may be put before
        // this text. For the cut-off case the result is the old fragment, then "next" and "last"
        // on lines of their own.
        appender.Append(path, new StringBuilder("last\n"));
        appender.Drain();

        Assert.Equal(after, File.ReadAllText(path));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_per_run_of_failures_and_later_texts_try_again()
    {
        var path = Path.Combine(_folder, "events.jsonl");
        // A folder standing at the file's path makes opening it for writing fail.
        Directory.CreateDirectory(path);
        using var appender = new BackgroundFileAppender();
        var failures = new List<string>();

        appender.Append(path, new StringBuilder("lost 1\n"));
        appender.Append(path, new StringBuilder("lost 2\n"));
        appender.Drain();
        Assert.True(appender.TakeFailures(failures));
        // Two texts were lost, but they belong to one run of failures and give one message.
        Assert.Single(failures);
        Assert.Contains(path, failures[0], StringComparison.Ordinal);
        // Taking the failures clears them, so a second call finds nothing and returns false.
        Assert.False(appender.TakeFailures(failures));

        // With the folder gone the next append succeeds. The lost texts are not written later: the
        // file holds only "kept".
        Directory.Delete(path);
        appender.Append(path, new StringBuilder("kept\n"));
        appender.Drain();
        Directory.CreateDirectory(Path.Combine(_folder, "other.jsonl"));
        appender.Append(Path.Combine(_folder, "other.jsonl"), new StringBuilder("lost\n"));
        appender.Drain();

        Assert.Equal("kept\n", File.ReadAllText(path));
        Assert.True(appender.TakeFailures(failures));
        // `TakeFailures` adds to the list without clearing it, so the earlier message and the new
        // one make two.
        Assert.Equal(2, failures.Count);
    }

    [Fact]
    public void Handing_over_again_and_again_allocates_nothing_on_the_callers_thread()
    {
        var path = Path.Combine(_folder, "events.jsonl");
        var line = new StringBuilder("{\"name\":\"TownIncome\",\"parameters\":{}}\n");
        using var appender = new BackgroundFileAppender();
        // Warm-up rounds let the buffers and other one-time allocations happen before measuring
        // starts.
        for (var i = 0; i < 10; i++)
        {
            appender.Append(path, line);
            appender.Drain();
        }

        // This counter covers only the current thread, so what the background thread allocates is
        // not included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            appender.Append(path, line);
            // Each buffer is back before the next hand-over, so the free one is always there.
            appender.Drain();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 10 warm-up lines and the 100 measured ones must all be there, which shows that
        // reusing buffers lost no text.
        Assert.Equal(110, File.ReadAllLines(path).Length);
    }
}
