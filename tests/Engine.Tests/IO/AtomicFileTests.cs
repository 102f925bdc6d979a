using Brindlewick.Engine.IO;

namespace Brindlewick.Engine.Tests.IO;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"atomic-{Guid.NewGuid():N}");

    private string SavePath => Path.Combine(_folder, "save.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_nothing_else_in_the_folder()
    {
        AtomicFile.WriteAllText(SavePath, "first, and longer than the second");
        AtomicFile.WriteAllText(SavePath, "second");

        Assert.Equal("second", File.ReadAllText(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void Leftovers_of_a_write_that_died_go_and_the_file_and_its_neighbours_stay()
    {
        AtomicFile.WriteAllText(SavePath, "kept");
        var leftover = Path.Combine(_folder, ".save.json.0123abcd.tmp");
        var neighbour = Path.Combine(_folder, ".other.json.0123abcd.tmp");
        File.WriteAllText(leftover, "half");
        File.WriteAllText(neighbour, "not ours");

        AtomicFile.DeleteLeftovers(SavePath);

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(neighbour));
        Assert.Equal("kept", File.ReadAllText(SavePath));
    }

    [Fact]
    public void Moving_aside_keeps_the_bad_copy_under_the_unreadable_name()
    {
        AtomicFile.WriteAllText(SavePath, "older bad copy");
        AtomicFile.MoveAside(SavePath);
        AtomicFile.WriteAllText(SavePath, "{ broken");

        var aside = AtomicFile.MoveAside(SavePath);

        Assert.Equal(SavePath + ".unreadable", aside);
        Assert.Equal("{ broken", File.ReadAllText(aside));
        Assert.False(File.Exists(SavePath));
    }
}
