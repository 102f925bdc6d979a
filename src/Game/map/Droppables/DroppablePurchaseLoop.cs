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
            // The video belongs to this drop: it ends with the drop, as the droppable is kept and dropped again.
            using var video = CancellationTokenSource.CreateLinkedTokenSource(ct, droppable.LifeToken);
            RewardedVideoShowResult result;
            try
            {
                result = await rewardedVideo.TryShowRewardedVideoAsync(placement, video.Token);
            }
            catch (OperationCanceledException) when (!ct.IsCancellationRequested)
            {
                continue;
            }
            // A second click while the pop plays could start another video; only the first watched one pays.
            if (result == RewardedVideoShowResult.Watched && !droppable.IsUsed && !video.IsCancellationRequested) grant();
        }
    }
}
