using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>Asks the boosters' HUD to close the type's purchase popup, if one is open.</summary>
public sealed class BoosterPurchasePopupHideRequested
{
    public BoosterPurchasePopupHideRequested(BoosterType boosterType) => BoosterType = boosterType;

    public BoosterType BoosterType { get; }
}
