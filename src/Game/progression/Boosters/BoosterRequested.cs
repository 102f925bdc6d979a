using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>Asks the booster manager to start a booster, or to extend it while it runs.</summary>
public sealed class BoosterRequested
{
    public BoosterRequested(BoosterType boosterType, float duration, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource)
    {
        BoosterType = boosterType;
        Duration = duration;
        PurchaseKind = purchaseKind;
        StartSource = startSource;
    }

    public BoosterType BoosterType { get; }

    /// <summary>Seconds of game time the booster runs, or is extended by.</summary>
    public float Duration { get; }

    public BoosterPurchaseKind PurchaseKind { get; }

    public BoosterStartSource StartSource { get; }
}
