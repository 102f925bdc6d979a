using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// The offer of a droppable: each click of its buy button starts a rewarded video, and only a video watched to
/// the end grants; anything else leaves the offer open for the rest of the droppable's life.
/// </summary>
internal static class DroppablePurchaseLoop
{
    public static async Task RunAsync(Observable<Unit> clicks, IRewardedVideoService rewardedVideo, ScriptablePlacement placement,
        Droppable droppable, Action grant, CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            await clicks.FirstAsync(ct);
            var result = await rewardedVideo.TryShowRewardedVideoAsync(placement, ct);
            // A second click while the pop plays could start another video; only the first watched one pays.
            if (result == RewardedVideoShowResult.Watched && !droppable.IsUsed) grant();
        }
    }
}
