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
        first?.Dispose();
        using var afterwards = FolderLock.TryAcquire(file);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.NotNull(afterwards);
    }
}
