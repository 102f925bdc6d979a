namespace Brindlewick.Saltmere.Ads;

/// <summary>An ad event value that may say whether the player clicked the ad; empty when it was not reported.</summary>
public interface IClickedStateAccess
{
    bool? IsClicked { get; }
}
