using Brindlewick.Engine.IO;

namespace Brindlewick.Engine.Tests.IO;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_file_that_goes_bad_twice_keeps_both_bad_copies()
    {
        var path = Path.Combine(_folder, "save.json");
        File.WriteAllText(path, "first bad copy");
        var first = AtomicFile.MoveAside(path);
        File.WriteAllText(path, "second bad copy");
        var second = AtomicFile.MoveAside(path);

        Assert.Equal(path + ".unreadable", first);
        Assert.Equal(path + ".2.unreadable", second);
        Assert.Equal("first bad copy", File.ReadAllText(first));
        Assert.Equal("second bad copy", File.ReadAllText(second));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_no_temporary_behind()
    {
        var path = Path.Combine(_folder, "nested", "save.json");
        AtomicFile.WriteAllText(path, "old and longer text");
        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }
}
