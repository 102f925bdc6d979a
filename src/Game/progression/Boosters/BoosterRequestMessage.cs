using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>What a booster message tells of the request behind it: the booster, how it was obtained and where.</summary>
public abstract class BoosterRequestMessage
{
    protected BoosterRequestMessage(Booster booster, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource)
    {
        Booster = booster;
        PurchaseKind = purchaseKind;
        StartSource = startSource;
    }

    public Booster Booster { get; }

    public BoosterPurchaseKind PurchaseKind { get; }

    public BoosterStartSource StartSource { get; }
}
