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

    // Text that is not a whole number reads as the epoch and is left as it is. A number no date can have (beyond
    // the year 9999) is dropped with a warning: the install counts from now and the number is overwritten.
    private DateTimeOffset? StoredInstall()
    {
        var seconds = _prefsService.GetLong(SaltmerePrefsKeys.AppInstallTimestamp, 0);
        if (seconds >= EarliestUnixSeconds && seconds <= LatestUnixSeconds) return DateTimeOffset.FromUnixTimeSeconds(seconds);
        Log.Warning($"Preference {SaltmerePrefsKeys.AppInstallTimestamp} holds {seconds}, which is no date; the install counts from now");
        return null;
    }
}
