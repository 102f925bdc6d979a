using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Sdk.Haptics;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// What the device and its SDKs supply to the game: process-wide settings, the wall clock, ad mediation, the
/// four analytics back-ends and haptics. The desktop program and the tests each choose theirs.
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

    /// <summary>The seed of the game's random numbers, so a run can be replayed; none draws a fresh one at each launch.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The desktop's stand-ins over <paramref name="adMediation"/>: analytics written to files in the engine's
    /// data folder, haptics written to the log.
    /// </summary>
    public static ProjectPlatform Local(EngineContext context, IAdMediationSdk adMediation, IProcessWideSettings processSettings)
    {
        var dataFolder = context.Application.PersistentDataPath;
        return new ProjectPlatform(
            processSettings,
            TimeProvider.System,
            adMediation,
            new LocalEventAnalyticsSdk(dataFolder, TimeProvider.System),
            new LocalGameAnalyticsSdk(dataFolder, TimeProvider.System, adMediation),
            new LocalAttributionSdk(dataFolder, TimeProvider.System),
            new LocalSocialSdk(dataFolder, TimeProvider.System),
            new LoggingDeviceHaptics(context.Clock.Realtime));
    }
}
