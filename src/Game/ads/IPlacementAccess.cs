namespace Brindlewick.Saltmere.Ads;

/// <summary>An ad event value that names the placement (the offer in the game that asked for the ad).</summary>
public interface IPlacementAccess
{
    string Placement { get; }
}
