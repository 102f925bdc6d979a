/*
 * Tests file replacement and clean-up against real files. Writes must leave the target complete
 * with no temporary beside it, unreadable files are moved aside without overwriting earlier ones,
 * and leftovers of interrupted writes are recognised by name. xUnit makes a new instance for each
 * test, so each gets its own temporary folder, which `Dispose` deletes.
 */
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
        // The first move freed the path, so the file can go bad a second time; the second copy
        // then needs another name, with ".2" before the suffix.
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
        // The "nested" folder does not exist yet, so the write has to create it.
        var path = Path.Combine(_folder, "nested", "save.json");
        // The first text is the longer one, so overwriting in place without truncating would leave
        // its tail after "new".
        AtomicFile.WriteAllText(path, "old and longer text");
        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void Leftovers_of_a_write_that_died_go_and_the_file_and_its_neighbours_stay()
    {
        var path = Path.Combine(_folder, "save.json");
        AtomicFile.WriteAllText(path, "kept");
        var leftover = Path.Combine(_folder, ".save.json.0123abcd.tmp");
        // Same form of name but for another file, so a clean-up for save.json must leave it alone.
        var neighbour = Path.Combine(_folder, ".other.json.0123abcd.tmp");
        File.WriteAllText(leftover, "half");
        File.WriteAllText(neighbour, "not ours");

        AtomicFile.DeleteLeftovers(path);

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(neighbour));
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void Opening_a_folder_deletes_the_leftovers_of_every_file_and_keeps_everything_else()
    {
        var leftovers = new[] { ".save.json.0123abcd.tmp", $".prefs.json.{Guid.NewGuid():N}.tmp" }.Select(name => Path.Combine(_folder, name)).ToArray();
        // Near misses of the leftover form, which is a dot, the file name, a hexadecimal part and
        // ".tmp". "notes.tmp" lacks the leading dot, ".hidden.tmp" lacks the hexadecimal part, and
        // "not-ours" is not hexadecimal.
        var kept = new[] { "save.json", "notes.tmp", ".hidden.tmp", ".save.json.not-ours.tmp" }.Select(name => Path.Combine(_folder, name)).ToArray();
        foreach (var file in leftovers.Concat(kept)) File.WriteAllText(file, "x");

        AtomicFile.DeleteLeftoversIn(_folder);

        Assert.All(leftovers, file => Assert.False(File.Exists(file), file));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
    }
}
