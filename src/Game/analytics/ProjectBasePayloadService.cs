using Brindlewick.Engine.IO.Json;
using Brindlewick.Saltmere.Utils;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics.Parameters;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// The payload entries that exist for the whole run: install date, day since install, session, play time and the
/// ad watch counts, read afresh for every event. It registers with the analytics decorator as soon as it is
/// made (the project scope makes it while it is built) and leaves it when the scope ends.
/// </summary>
public sealed class ProjectBasePayloadService : IBasePayloadService, IDisposable
{
    private readonly BasePayloadAnalyticsService _basePayloadAnalyticsService;
    private readonly AppInstallDateTimeService _appInstallDateTimeService;
    private readonly AppSessionService _appSessionService;
    private readonly AppGlobalTimerService _appGlobalTimerService;
    private readonly InterstitialsWatchCountService _interstitialsWatchCountService;
    private readonly RewardedVideosWatchCountService _rewardedVideosWatchCountService;
    private readonly TimeProvider _wallClock;

    public ProjectBasePayloadService(BasePayloadAnalyticsService basePayloadAnalyticsService,
        AppInstallDateTimeService appInstallDateTimeService, AppSessionService appSessionService,
        AppGlobalTimerService appGlobalTimerService, InterstitialsWatchCountService interstitialsWatchCountService,
        RewardedVideosWatchCountService rewardedVideosWatchCountService, TimeProvider wallClock)
    {
        _basePayloadAnalyticsService = basePayloadAnalyticsService;
        _appInstallDateTimeService = appInstallDateTimeService;
        _appSessionService = appSessionService;
        _appGlobalTimerService = appGlobalTimerService;
        _interstitialsWatchCountService = interstitialsWatchCountService;
        _rewardedVideosWatchCountService = rewardedVideosWatchCountService;
        _wallClock = wallClock;
    }

    public void RegisterInAnalyticsService() => _basePayloadAnalyticsService.AddPayloadService(this);

    public void WritePayload(JsonObjectBuffer payload)
    {
        var install = _appInstallDateTimeService.GetAppInstallUtcDateTime();
        // 1 throughout the first 24 hours, 2 through the next, and so on.
        var dayFromInstall = (int)Math.Ceiling((_wallClock.GetUtcNow().UtcDateTime - install).TotalDays);
        payload
            .Add(BasePayload.AppInstallTimestamp, DateTimeToTimestamp(install))
            .Add(BasePayload.AppDayFromInstall, dayFromInstall)
            .Add(BasePayload.SessionNumber, _appSessionService.GetSessionNumber())
            .Add(BasePayload.SecondsPassedGlobal, _appGlobalTimerService.GetSecondsPassedGlobal())
            .Add(BasePayload.SecondsPassedSession, _appSessionService.GetSecondsPassedSession())
            .Add(BasePayload.InterstitialsWatchCount, _interstitialsWatchCountService.GetWatchCount())
            .Add(BasePayload.RewardedVideosWatchCount, _rewardedVideosWatchCountService.GetWatchCount());
    }

    public void Dispose() => _basePayloadAnalyticsService.RemovePayloadService(this);

    private static long DateTimeToTimestamp(DateTime dateTime) =>
        new DateTimeOffset(DateTime.SpecifyKind(dateTime, DateTimeKind.Utc)).ToUnixTimeSeconds();
}
