/*
 * Names the save files in one place, so that the child that writes them and the test that reads
 * them back after the kill agree on the paths.
 */
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Tests.Core.Persistence.Crash;

/// <summary>The files the crash test's child saves into.</summary>
internal static class SaveLoopFiles
{
    public static IPersistentFilePathsProvider Paths(string folder) => new PersistentFilePathsProvider(new PersistentFilePathsData
    {
        ReservesStorageFileName = "reserves.json",
        MapTilesStorageFileName = "tiles.json",
        QuestsStorageFileName = "quests.json",
    }, folder);

    /// <summary>
    /// Kept apart from the provider because the preferences store takes a plain file path.
    /// </summary>
    public static string PrefsFile(string folder) => Path.Combine(folder, "prefs.json");
}
