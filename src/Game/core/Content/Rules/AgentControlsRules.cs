using Brindlewick.Saltmere.Ai.Ui;

namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>The customer spawners' controls name the currency their upgrades take and the placement of their video offer.</summary>
public static class AgentControlsRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<CustomerSpawnerControlsData>((d, _) =>
            d.UpgradeReserveKind is null ? ("_upgradeReserveKind", "the spawner upgrades name no reserve kind")
            : string.IsNullOrEmpty(d.ExtraTransportRewardedVideoPlacement) ? ("_extraTransportRewardedVideoPlacement", "the rewarded-video placement is empty")
            : null),
    ];
}
