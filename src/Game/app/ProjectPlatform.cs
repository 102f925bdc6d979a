using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Sdk.Haptics;
using R3;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// What the device and its SDKs supply to the game: process-wide settings, the wall clock, ad mediation, the
/// four analytics back-ends (writing through one analytics writer) and haptics. The desktop program and the tests each choose theirs.
/// </summary>
public sealed record ProjectPlatform(
    IProcessWideSettings ProcessSettings,
    TimeProvider WallClock,
    IAdMediationSdk AdMediation,
    IEventAnalyticsSdk EventAnalytics,
    IGameAnalyticsSdk GameAnalytics,
    IAttributionSdk Attribution,
    ISocialSdk Social,
    IDeviceHaptics Haptics)
{
    /// <summary>
    /// Whether every gameplay start waits behind the start screen for a tap; scripted runs (tests, automated
    /// window runs) leave it out and play at once, as after the tap.
    /// </summary>
    public bool ShowsStartScreen { get; init; } = true;

    /// <summary>The thread that appends the local analytics files, when the back-ends write them; drain it to read them.</summary>
    public AnalyticsFileWriter? AnalyticsWriter { get; init; }

    /// <summary>The seed of the game's random numbers, so a run can be replayed; none draws a fresh one at each launch.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The desktop's stand-ins over <paramref name="adMediation"/>: analytics written to files in the engine's
    /// data folder, haptics written to the log.
    /// </summary>
    public static ProjectPlatform Local(EngineContext context, IAdMediationSdk adMediation, IProcessWideSettings processSettings)
    {
        var dataFolder = context.Application.PersistentDataPath;
        // Every line is on disk before a pause lets the process be killed, and at quit, after the last event.
        var analyticsWriter = new AnalyticsFileWriter();
        context.Application.Paused.Where(paused => paused).Subscribe(_ => analyticsWriter.Drain());
        context.Application.Exiting.Subscribe(_ => analyticsWriter.Dispose());
        return new ProjectPlatform(
            processSettings,
            TimeProvider.System,
            adMediation,
            new LocalEventAnalyticsSdk(dataFolder, TimeProvider.System, analyticsWriter),
            new LocalGameAnalyticsSdk(dataFolder, TimeProvider.System, analyticsWriter, adMediation),
            new LocalAttributionSdk(dataFolder, TimeProvider.System, analyticsWriter),
            new LocalSocialSdk(dataFolder, TimeProvider.System, analyticsWriter),
            new LoggingDeviceHaptics(context.Clock.Realtime))
        {
            AnalyticsWriter = analyticsWriter,
        };
    }
}
