namespace Brindlewick.Saltmere.Data;

/// <summary>How a booster was obtained; the name is sent with analytics.</summary>
public enum BoosterPurchaseKind
{
    None = 0,
    Free = 1,
    RewardedVideo = 2,
}
