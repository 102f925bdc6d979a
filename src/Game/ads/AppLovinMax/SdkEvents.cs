/*
 * Turns the SDK's callback events into R3 streams that FullScreenAdUnit merges and filters while
 * it watches a show. Every subscription adds its own handler to the SDK event and disposing it
 * removes that handler, so a callback raised before the subscription is not replayed. Because the
 * unit id is discarded, a subscriber cannot tell two units of one format apart.
 */
using Brindlewick.Sdk.Ads;
using R3;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>The SDK's format-wide callbacks as streams of what the adapters read (the unit id is dropped).</summary>
internal static class SdkEvents
{
    public static Observable<AdInfo> OnClicked(this IFullScreenAdFormat format) =>
        Observable.FromEvent<Action<string, AdInfo>, AdInfo>(h => (_, info) => h(info), h => format.Clicked += h, h => format.Clicked -= h);

    public static Observable<AdInfo> OnDisplayed(this IFullScreenAdFormat format) =>
        Observable.FromEvent<Action<string, AdInfo>, AdInfo>(h => (_, info) => h(info), h => format.Displayed += h, h => format.Displayed -= h);

    /// <summary>
    /// The callback passes the error before the ad info and the tuple keeps that order, whereas
    /// AppLovinMaxAdRevealResult.Fail is called with the info first.
    /// </summary>
    public static Observable<(AdErrorInfo Error, AdInfo Info)> OnDisplayFailed(this IFullScreenAdFormat format) =>
        Observable.FromEvent<Action<string, AdErrorInfo, AdInfo>, (AdErrorInfo, AdInfo)>(h => (_, error, info) => h((error, info)),
            h => format.DisplayFailed += h, h => format.DisplayFailed -= h);

    public static Observable<AdInfo> OnHidden(this IFullScreenAdFormat format) =>
        Observable.FromEvent<Action<string, AdInfo>, AdInfo>(h => (_, info) => h(info), h => format.Hidden += h, h => format.Hidden -= h);

    public static Observable<AdInfo> OnRewardReceived(this IRewardedAdFormat format) =>
        Observable.FromEvent<Action<string, AdReward, AdInfo>, AdInfo>(h => (_, _, info) => h(info),
            h => format.RewardReceived += h, h => format.RewardReceived -= h);

    public static Observable<AdInfo> OnClicked(this IBannerAdFormat format) =>
        Observable.FromEvent<Action<string, AdInfo>, AdInfo>(h => (_, info) => h(info), h => format.Clicked += h, h => format.Clicked -= h);
}
