using Brindlewick.Engine.Async;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;

namespace Brindlewick.Saltmere.Ads;

/// <summary>
/// What a debug key in the window calls to show an ad on demand: an interstitial straight through the
/// interstitial service (past the pacing gate, which would hold it back for minutes) and a rewarded video through
/// the try-show every feature uses. Both go through the real adapters, so the pause, the one-ad rule and the ad
/// analytics run as in play. Make it from the project scope (<c>scope.Instantiate&lt;AdsDebugShortcuts&gt;()</c>).
/// </summary>
public sealed class AdsDebugShortcuts
{
    public const string InterstitialPlacement = "ad_interstitial_debug";
    public const string RewardedVideoPlacement = "ad_rewarded_debug";

    private readonly IInterstitialService _interstitialService;
    private readonly IRewardedVideoService _rewardedVideoService;

    public AdsDebugShortcuts(IInterstitialService interstitialService, IRewardedVideoService rewardedVideoService)
    {
        _interstitialService = interstitialService;
        _rewardedVideoService = rewardedVideoService;
    }

    public InterstitialStartResult ShowInterstitial()
    {
        var result = _interstitialService.StartInterstitial(InterstitialPlacement);
        Log.Info($"Debug interstitial: {result}");
        return result;
    }

    /// <summary>Starts a rewarded video and logs its outcome when it ends (nobody needs to await it).</summary>
    public Task<RewardedVideoShowResult> ShowRewardedVideo(CancellationToken ct = default)
    {
        var outcome = _rewardedVideoService.TryShowRewardedVideoAsync(RewardedVideoPlacement, ct);
        LogOutcomeAsync(outcome).Forget();
        return outcome;
    }

    private static async Task LogOutcomeAsync(Task<RewardedVideoShowResult> outcome) =>
        Log.Info($"Debug rewarded video: {await outcome}");
}
