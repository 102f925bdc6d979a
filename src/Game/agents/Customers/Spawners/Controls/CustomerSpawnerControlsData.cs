using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>The designer settings of the customer spawners' controls: the upgrade currency and the extra-vehicle offer.</summary>
public sealed class CustomerSpawnerControlsData
{
    /// <summary>The kind spawner upgrades are paid in.</summary>
    [JsonProperty] private ReserveKind? _upgradeReserveKind;
    /// <summary>The ad placement of the extra-vehicle offer.</summary>
    [JsonProperty] private string _extraTransportRewardedVideoPlacement = "";

    [JsonConstructor]
    private CustomerSpawnerControlsData() { }

    public CustomerSpawnerControlsData(ReserveKind upgradeReserveKind, string extraTransportRewardedVideoPlacement)
    {
        _upgradeReserveKind = upgradeReserveKind;
        _extraTransportRewardedVideoPlacement = extraTransportRewardedVideoPlacement;
    }

    public ReserveKind? UpgradeReserveKind => _upgradeReserveKind;
    public string ExtraTransportRewardedVideoPlacement => _extraTransportRewardedVideoPlacement;
}
