/*
 * Exercises a writer that replaces whole files in the background, where only the latest text for a
 * path has to reach the disk. `Write` copies the text during the call, `Drain` waits for
 * outstanding writes, and `Dispose` finishes them and then refuses new ones. Errors are collected
 * for `TakeFailures` instead of being thrown at the caller. The last two tests hold the calling
 * thread to zero allocations once the buffers have grown to fit.
 */
using System.Text;
using Brindlewick.Engine.IO;

namespace Brindlewick.Engine.Tests.IO;

public sealed class BackgroundFileWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("background-writer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Drain_returns_once_the_latest_text_of_every_path_is_on_disk_and_leaves_no_temporary()
    {
        using var writer = new BackgroundFileWriter();
        for (var round = 0; round < 50; round++)
        {
            // Writes come faster than they may reach the disk, so earlier rounds may be skipped;
            // only "a49" and "b49" are required in the end.
            writer.Write(Path.Combine(_folder, "a.json"), "a" + round);
            writer.Write(Path.Combine(_folder, "b.json"), "b" + round);
        }

        writer.Drain();

        Assert.Equal(("a49", "b49"), (File.ReadAllText(Path.Combine(_folder, "a.json")), File.ReadAllText(Path.Combine(_folder, "b.json"))));
        // Exactly the two targets are left, so a forgotten temporary would raise the count.
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void A_failed_write_is_handed_back_once_and_later_writes_go_on()
    {
        var blocked = Path.Combine(_folder, "blocked.json");
        // A folder at the target path makes the write fail. It is queued before the good file, to
        // show that the failure does not stop the later write.
        Directory.CreateDirectory(blocked);
        using var writer = new BackgroundFileWriter();
        var failures = new List<string>();

        writer.Write(blocked, "lost");
        writer.Write(Path.Combine(_folder, "kept.json"), "kept");
        writer.Drain();

        Assert.True(writer.TakeFailures(failures));
        // The message must begin with the path, so a reader can tell which file was lost.
        Assert.Single(failures, failure => failure.StartsWith(blocked, StringComparison.Ordinal));
        Assert.False(writer.TakeFailures(failures));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_folder, "kept.json")));
    }

    [Fact]
    public void Disposing_writes_what_is_still_waiting()
    {
        var writer = new BackgroundFileWriter();
        var path = Path.Combine(_folder, "last.json");

        writer.Write(path, "last");
        // There is no `Drain` before this, so the text reaches the disk only if `Dispose` waits
        // for it.
        writer.Dispose();

        Assert.Equal("last", File.ReadAllText(path));
        Assert.Throws<ObjectDisposedException>(() => writer.Write(path, "after"));
    }

    [Fact]
    public void A_builder_s_text_is_copied_when_handed_over_so_the_caller_may_change_it_at_once()
    {
        using var writer = new BackgroundFileWriter();
        var path = Path.Combine(_folder, "builder.json");
        var text = new StringBuilder("first");

        writer.Write(path, text);
        // Changed before `Drain`, when the write may still be waiting; a writer that kept the
        // builder itself could save the new text.
        text.Clear().Append("changed after the hand-over");
        writer.Drain();

        Assert.Equal("first", File.ReadAllText(path));
    }

    [Fact]
    public void Handing_over_builders_allocates_nothing_on_the_caller_s_thread_once_its_buffers_exist()
    {
        using var writer = new BackgroundFileWriter();
        var paths = new[] { Path.Combine(_folder, "a.json"), Path.Combine(_folder, "b.json") };
        var text = new StringBuilder(new string('x', 4000));
        // Several rounds over both paths let the buffers reach their full size, so the measured
        // rounds can reuse them.
        for (var warmUp = 0; warmUp < 3; warmUp++)
        {
            foreach (var path in paths) writer.Write(path, text);
            writer.Drain();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
        {
            // Each round writes a different first letter, so the file shows which round was saved.
            // The last round is 19, and 'a' + 19 is 't'.
            text[0] = (char)('a' + round);
            foreach (var path in paths) writer.Write(path, text);
            writer.Drain();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal('t', File.ReadAllText(paths[1])[0]);
    }

    [Fact]
    public void Files_of_other_sizes_handed_over_at_once_allocate_nothing_however_many_still_wait()
    {
        using var writer = new BackgroundFileWriter();
        // Each file written alone first, so at most one ever waited; at once, all but the one on its way to disk wait.
        var files = Enumerable.Range(0, 9)
            .Select(i => (Path: Path.Combine(_folder, $"{i}.json"), Text: new StringBuilder(new string('x', 300 + (i % 3) * 20_000))))
            .ToArray();
        // The sizes repeat as 300, 20,300 and 40,300 characters. Draining after each write means
        // that this warm-up never has several files waiting together, which the measured rounds
        // then do.
        foreach (var (path, text) in files)
        {
            writer.Write(path, text);
            writer.Drain();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 10; round++)
        {
            // All nine files are handed over before the drain, so buffers must be available for
            // many waiting texts of mixed sizes without a new allocation on this thread.
            foreach (var (path, text) in files)
            {
                text[0] = (char)('a' + round);
                writer.Write(path, text);
            }
            writer.Drain();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Round 9 is the last and 'a' + 9 is 'j', so each file must hold the text of the final
        // round.
        Assert.All(files, file => Assert.Equal('j', File.ReadAllText(file.Path)[0]));
    }
}
