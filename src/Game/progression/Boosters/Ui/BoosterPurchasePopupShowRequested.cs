using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>Asks the boosters' HUD to open the type's purchase popup, unless one is open.</summary>
public sealed class BoosterPurchasePopupShowRequested
{
    public BoosterPurchasePopupShowRequested(IBoosterPurchasePopupListener listener, BoosterType boosterType, BoosterStartSource startSource)
    {
        Listener = listener;
        BoosterType = boosterType;
        StartSource = startSource;
    }

    public IBoosterPurchasePopupListener Listener { get; }

    public BoosterType BoosterType { get; }

    /// <summary>Where a purchase from the popup says the booster was started.</summary>
    public BoosterStartSource StartSource { get; }
}
