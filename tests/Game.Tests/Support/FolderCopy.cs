namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>Copies a folder's files, sub-folders included, into another folder.</summary>
internal static class FolderCopy
{
    /// <summary>Copies every file under <paramref name="from"/> that <paramref name="include"/> accepts (all when
    /// none), overwriting what <paramref name="to"/> already holds.</summary>
    public static void Files(string from, string to, Func<string, bool>? include = null)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            if (include is not null && !include(file)) continue;
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
