namespace Brindlewick.Sdk.Ads;

/// <summary>
/// The rewarded format: a full-screen format whose ad grants a reward once, between displayed and hidden, when
/// the player watched it to the end. An ad closed early is hidden without a reward.
/// </summary>
public interface IRewardedAdFormat : IFullScreenAdFormat
{
    event Action<string, AdReward, AdInfo>? RewardReceived;
}
