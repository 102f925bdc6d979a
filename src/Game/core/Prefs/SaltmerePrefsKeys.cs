/*
 * Constant keys for the values kept in the preference store; since nameof builds each text,
 * renaming a constant also changes its stored key, so a value saved under the old name is no
 * longer found and reads give the default.
 */
namespace Brindlewick.Saltmere.Prefs;

/// <summary>Every preference key of the game; each value equals its name.</summary>
public static class SaltmerePrefsKeys
{
    public const string OfflineAt = nameof(OfflineAt);
    public const string BarnTutorialMessageShowed = nameof(BarnTutorialMessageShowed);
    public const string AppInstallTimestamp = nameof(AppInstallTimestamp);
    public const string AppSessionsCount = nameof(AppSessionsCount);
    public const string FlushedSecondsPassedGlobal = nameof(FlushedSecondsPassedGlobal);
    public const string InterstitialsWatchCount = nameof(InterstitialsWatchCount);
    public const string RewardedVideosWatchCount = nameof(RewardedVideosWatchCount);
    public const string LatestTrackedReturnDay = nameof(LatestTrackedReturnDay);
}
