namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Content that cannot be played: start-up stops with this one message, which names the file (relative to the
/// content folder), the entry inside it and what is wrong.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string problem, Exception? inner = null)
        : base($"Invalid content in {file}, {entry}: {problem}", inner)
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    /// <summary>The file, relative to the content folder, with "/" separators.</summary>
    public string File { get; }

    /// <summary>Where in the file: a JSON path with its line, or a line and position for unreadable JSON.</summary>
    public string Entry { get; }

    /// <summary>What is wrong.</summary>
    public string Problem { get; }
}
