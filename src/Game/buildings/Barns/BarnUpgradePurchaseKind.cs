namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>How a barn upgrade was bought; the names are sent to analytics.</summary>
public enum BarnUpgradePurchaseKind
{
    None = 0,
    SoftCurrency = 1,
    RewardedVideo = 2,
    /// <summary>The free upgrade offered after the cooldown, granted without any video.</summary>
    Free = 3,
}
