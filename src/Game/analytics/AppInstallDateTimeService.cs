using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Prefs;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// The instant the app was first launched (UTC). The first launch stores it once as whole Unix seconds; later runs
/// read it back. The first run keeps the full-precision instant in memory for the rest of the run.
/// </summary>
public sealed class AppInstallDateTimeService : IInitializable
{
    private static readonly long EarliestUnixSeconds = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    private static readonly long LatestUnixSeconds = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    private readonly ISaltmerePrefsService _prefsService;
    private readonly TimeProvider _wallClock;
    private DateTimeOffset? _installDateTimeOffsetUtc;

    public AppInstallDateTimeService(ISaltmerePrefsService prefsService, TimeProvider wallClock)
    {
        _prefsService = prefsService;
        _wallClock = wallClock;
    }

    public void Initialize() => LoadOrCreateIfNeeded();

    public DateTime GetAppInstallUtcDateTime() => LoadOrCreateIfNeeded().UtcDateTime;

    private DateTimeOffset LoadOrCreateIfNeeded()
    {
        if (_installDateTimeOffsetUtc is { } known) return known;
        DateTimeOffset install;
        if (_prefsService.HasKey(SaltmerePrefsKeys.AppInstallTimestamp) && StoredInstall() is { } stored)
        {
            install = stored;
        }
        else
        {
            install = _wallClock.GetUtcNow();
            _prefsService.SetLong(SaltmerePrefsKeys.AppInstallTimestamp, install.ToUnixTimeSeconds());
        }
        _installDateTimeOffsetUtc = install;
        return install;
    }

    // A text that is no whole number, or a number no date can have (beyond the year 9999), is dropped with a
    // warning: the install counts from now and the preference is overwritten, so the fault does not last.
    private DateTimeOffset? StoredInstall()
    {
        // A text that is no number reads as the default, which lies outside every date too.
        var seconds = _prefsService.GetLong(SaltmerePrefsKeys.AppInstallTimestamp, long.MinValue);
        if (seconds >= EarliestUnixSeconds && seconds <= LatestUnixSeconds) return DateTimeOffset.FromUnixTimeSeconds(seconds);
        Log.Warning($"Preference {SaltmerePrefsKeys.AppInstallTimestamp} holds \"{_prefsService.GetString(SaltmerePrefsKeys.AppInstallTimestamp)}\", " +
            "which is no date; the install counts from now");
        return null;
    }
}
