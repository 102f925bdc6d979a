namespace Brindlewick.Saltmere.Tests.Architecture;

/// <summary>A file of folder <see cref="From"/> naming <see cref="Type"/>, declared in folder <see cref="To"/>.</summary>
public sealed record FolderUse(string From, string To, string File, string Type);
