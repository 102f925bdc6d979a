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

    // The lock is taken but held by another: EWOULDBLOCK from the lock on Unix, a sharing or lock violation on Windows.
    private const int UnixWouldBlock = 11;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    /// <summary>
    /// Takes the lock file <paramref name="lockFile"/>; null when someone else holds it. A lock file that cannot be
    /// made or opened at all (a read-only folder) throws, so it is not mistaken for a folder in use.
    /// </summary>
    public static FolderLock? TryAcquire(string lockFile)
    {
        try
        {
            return new FolderLock(new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is UnixWouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
