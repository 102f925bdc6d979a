/*
 * Exercises a file-based lock in a real temporary folder, which xUnit's new instance per test
 * creates and then deletes.
 */
using Brindlewick.Engine.IO;

namespace Brindlewick.Engine.Tests.IO;

public sealed class FolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("folder-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_held_lock_refuses_a_second_one_until_it_is_let_go()
    {
        var file = Path.Combine(_folder, "run.lock");

        var first = FolderLock.TryAcquire(file);
        var second = FolderLock.TryAcquire(file);
        // Let go before the third attempt, so only the second one meets a held lock and gets null.
        first?.Dispose();
        using var afterwards = FolderLock.TryAcquire(file);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.NotNull(afterwards);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_made_throws_rather_than_reading_as_held()
    {
        var file = Path.Combine(_folder, "run.lock");
        // The link's target folder does not exist, so creating the file fails although nobody
        // holds it.
        File.CreateSymbolicLink(file, Path.Combine(_folder, "missing", "run.lock"));

        Assert.ThrowsAny<IOException>(() => FolderLock.TryAcquire(file));
    }
}
