namespace Brindlewick.Engine.IO;

/// <summary>The steps of one <see cref="AtomicFile.WriteAllText(string, ReadOnlySpan{char})"/>, in order.</summary>
public enum AtomicWriteStep
{
    /// <summary>The temporary file exists and is still empty.</summary>
    TemporaryOpened,

    /// <summary>The temporary file holds the whole text, flushed; the old file is still in place.</summary>
    TemporaryWritten,

    /// <summary>The temporary file has replaced the old one.</summary>
    Replaced,
}
