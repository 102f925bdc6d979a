using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Ai.Ui;
using Brindlewick.Saltmere.Gameplay.Drones;

namespace Brindlewick.Saltmere.Ai;

/// <summary>
/// The customer spawners' controls name the currency their upgrades take and the placement of their video offer;
/// the shop drones' unlock names its offer's placement, a share of the price from 0 to 1 and a walking speed.
/// </summary>
public static class AgentControlsRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<CustomerSpawnerControlsData>((d, _) =>
            d.UpgradeReserveKind is null ? ("_upgradeReserveKind", "the spawner upgrades name no reserve kind")
            : string.IsNullOrEmpty(d.ExtraTransportRewardedVideoPlacement) ? ("_extraTransportRewardedVideoPlacement", "the rewarded-video placement is empty")
            : null),
        new AssetRule<ShopDronesSettingsData>((d, _) =>
            string.IsNullOrEmpty(d.RewardedVideoPlacement) ? ("_rewardedVideoPlacement", "the rewarded-video placement is empty")
            : !(d.RewardedReserveAmountRatio is >= 0f and <= 1f) ? ("_rewardedReserveAmountRatio", "the ratio must lie between 0 and 1")
            : !float.IsFinite(d.WakeUpWalkSpeed) || d.WakeUpWalkSpeed <= 0f ? ("_wakeUpWalkSpeed", "the walking speed must be positive")
            : !float.IsFinite(d.TutorialFocusSeconds) || d.TutorialFocusSeconds <= 0f ? ("_tutorialFocusSeconds", "the focus time must be positive")
            : null),
    ];
}
