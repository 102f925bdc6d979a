using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// The files the program itself keeps in the data folder, beside the save files that content names. A save file
/// may take none of these names: the store would read the live preferences or log as its own and set them aside.
/// </summary>
public static class DataFolderFiles
{
    /// <summary>The preference store's file.</summary>
    public const string Preferences = "prefs.json";

    /// <summary>The log file.</summary>
    public const string Log = "saltmere.log";

    /// <summary>Held open for the whole run, so a second instance on the same folder is turned away.</summary>
    public const string Lock = "saltmere.lock";

    /// <summary>
    /// What the runtime compiled just in time during the last launch: the next launch compiles the same on a
    /// thread of its own from its first moment, ahead of the main thread's need.
    /// </summary>
    public const string JitProfile = "launch.jitprofile";

    /// <summary>Every name a save file may not take (compared ignoring case, as some file systems do).</summary>
    public static IReadOnlyList<string> Reserved { get; } = [Preferences, Log, Lock, JitProfile, AnalyticsFiles.Folder];
}
