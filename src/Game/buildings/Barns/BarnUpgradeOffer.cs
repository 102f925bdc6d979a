namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>The face an upgrade block shows.</summary>
public enum BarnUpgradeOffer
{
    Disabled,
    Enabled,
    Rewarded,
    MaxLevel,
}
