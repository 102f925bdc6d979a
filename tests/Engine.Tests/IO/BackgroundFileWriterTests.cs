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
            writer.Write(Path.Combine(_folder, "a.json"), "a" + round);
            writer.Write(Path.Combine(_folder, "b.json"), "b" + round);
        }

        writer.Drain();

        Assert.Equal(("a49", "b49"), (File.ReadAllText(Path.Combine(_folder, "a.json")), File.ReadAllText(Path.Combine(_folder, "b.json"))));
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void A_failed_write_is_handed_back_once_and_later_writes_go_on()
    {
        var blocked = Path.Combine(_folder, "blocked.json");
        Directory.CreateDirectory(blocked);
        using var writer = new BackgroundFileWriter();
        var failures = new List<string>();

        writer.Write(blocked, "lost");
        writer.Write(Path.Combine(_folder, "kept.json"), "kept");
        writer.Drain();

        Assert.True(writer.TakeFailures(failures));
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
        writer.Dispose();

        Assert.Equal("last", File.ReadAllText(path));
        Assert.Throws<ObjectDisposedException>(() => writer.Write(path, "after"));
    }
}
