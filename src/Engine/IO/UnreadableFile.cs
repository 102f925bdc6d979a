using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.IO;

/// <summary>What every owner of a data file does with a file it cannot read: move it aside and say so.</summary>
public static class UnreadableFile
{
    /// <summary>
    /// The text of <paramref name="path"/> (UTF-8, a byte-order mark honoured); a file over
    /// <paramref name="maxBytes"/> is not read but fails with <see cref="DataFileTooLargeException"/>.
    /// </summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var length = new FileInfo(path).Length;
        if (length > maxBytes) throw new DataFileTooLargeException(path, length, maxBytes);
        return File.ReadAllText(path, System.Text.Encoding.UTF8);
    }

    /// <summary>
    /// Moves <paramref name="path"/> aside with <see cref="AtomicFile.MoveAside"/> and logs the path and the reason.
    /// Returns false when even the move failed: the caller must then leave the file alone for the rest of the run,
    /// since it is the only copy of the data.
    /// </summary>
    public static bool SetAside(string path, string description, Exception reason)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            var line = $"{description} {path} could not be read ({reason.Message}); moved it to {aside} and started without it";
            // Too large is no damage to the data, only more than it can be: a warning, not an error.
            if (reason is DataFileTooLargeException) Log.Warning(line);
            else Log.Error(line);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{description} {path} could not be read ({reason.Message}) nor moved aside ({exception.Message}); " +
                "it is left as it is and will not be written in this run");
            return false;
        }
    }
}
