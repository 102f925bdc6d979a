using System.Text.RegularExpressions;

namespace Brindlewick.Engine.IO;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the text goes to a temporary file in the
/// same folder, is flushed to disk, and then replaces the old file in one rename.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>Suffix given to a file that could not be read, so the bad copy is kept for inspection.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>
    /// Told the path and each step of every write as it is reached. Only a crash test's child process sets it, to
    /// stop itself at a step the test chose; nothing in play does.
    /// </summary>
    public static Action<string, AtomicWriteStep>? StepReached { get; set; }

    public static void WriteAllText(string path, string contents) => WriteAllText(path, contents.AsSpan());

    public static void WriteAllText(string path, ReadOnlySpan<char> contents)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(fullPath)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                StepReached?.Invoke(fullPath, AtomicWriteStep.TemporaryOpened);
                writer.Write(contents);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            StepReached?.Invoke(fullPath, AtomicWriteStep.TemporaryWritten);
            File.Move(temporary, fullPath, overwrite: true);
            StepReached?.Invoke(fullPath, AtomicWriteStep.Replaced);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>
    /// Moves an unreadable file aside and returns the new path, so that the next save cannot silently overwrite the
    /// only copy of the player's data. The first bad copy goes to <c>path + ".unreadable"</c>; later ones get a
    /// number (<c>path + ".2.unreadable"</c>, …), because an older bad copy may be the one that holds the data.
    /// </summary>
    public static string MoveAside(string path)
    {
        var target = path + UnreadableSuffix;
        for (var copy = 2; File.Exists(target); copy++) target = $"{path}.{copy}{UnreadableSuffix}";
        File.Move(path, target);
        return target;
    }

    /// <summary>
    /// Deletes temporary files that a write of <paramref name="path"/> left behind when the process died before
    /// its rename. The file itself is never touched. Call it before the first write of a run.
    /// </summary>
    public static void DeleteLeftovers(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        if (!Directory.Exists(folder)) return;
        DeleteAll(Directory.EnumerateFiles(folder, $".{Path.GetFileName(fullPath)}.*.tmp"));
    }

    /// <summary>
    /// Deletes every temporary file that any write in <paramref name="folder"/> left behind (named the way
    /// <see cref="WriteAllText(string, ReadOnlySpan{char})"/> names them); other files stay. Call it when the folder is opened for a run.
    /// </summary>
    public static void DeleteLeftoversIn(string folder)
    {
        if (!Directory.Exists(folder)) return;
        DeleteAll(Directory.EnumerateFiles(folder, ".*.tmp").Where(file => LeftoverName().IsMatch(Path.GetFileName(file))));
    }

    private static void DeleteAll(IEnumerable<string> leftovers)
    {
        foreach (var leftover in leftovers)
        {
            try
            {
                File.Delete(leftover);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Harmless: the next run tries again, and the file itself is intact.
            }
        }
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]+\.tmp$")]
    private static partial Regex LeftoverName();
}
