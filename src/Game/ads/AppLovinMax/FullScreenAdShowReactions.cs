using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>What an adapter raises at the end of each step of one show.</summary>
internal sealed record FullScreenAdShowReactions(
    Action<AdInfo> Revealed,
    Action<AdInfo, AdErrorInfo> RevealFailed,
    Action<FullScreenAdDismissal> Dismissed);
