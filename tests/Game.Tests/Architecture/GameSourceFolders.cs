namespace Brindlewick.Saltmere.Tests.Architecture;

/// <summary>Where the game's source and the list of its known floor breaks lie in the checkout.</summary>
public static class GameSourceFolders
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Saltmere.slnx"))) folder = folder.Parent;
            return folder?.FullName
                ?? throw new InvalidOperationException($"No solution folder above {AppContext.BaseDirectory}.");
        }
    }

    public static string Game => Path.Combine(Root, "src", "Game");

    public static string KnownBreaks => Path.Combine(Root, "tests", "Game.Tests", "Architecture", "known-floor-breaks.txt");
}
