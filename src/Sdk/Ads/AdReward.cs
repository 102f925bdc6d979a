namespace Brindlewick.Sdk.Ads;

/// <summary>The reward a rewarded ad grants when it has been watched to its reward point.</summary>
public sealed record AdReward(string Label, int Amount);
