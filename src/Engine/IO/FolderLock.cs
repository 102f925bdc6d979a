namespace Brindlewick.Engine.IO;

/// <summary>
/// Exclusive use of a folder for as long as the lock lives: a lock file held open with no sharing. A second
/// process (or a second lock in this one) on the same folder is refused, so two runs never write the same saves
/// and silently lose each other's updates. The operating system lets go of the file when the process dies.
/// </summary>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock file <paramref name="lockFile"/>; null when someone else holds it.</summary>
    public static FolderLock? TryAcquire(string lockFile)
    {
        try
        {
            return new FolderLock(new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
