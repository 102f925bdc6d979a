using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>How one displayed full-screen ad ended: the hidden ad, and whether a click and a reward came before.</summary>
internal readonly record struct FullScreenAdDismissal(AdInfo AdInfo, bool IsClicked, bool IsRewardReceived);
