namespace Brindlewick.Engine.IO;

/// <summary>A data file larger than its owner ever writes: it is set aside unread rather than loaded into memory.</summary>
public sealed class DataFileTooLargeException(string path, long length, long maxLength)
    : IOException($"the file is {length:N0} bytes, more than the {maxLength:N0} its owner ever writes")
{
    public string Path { get; } = path;
}
