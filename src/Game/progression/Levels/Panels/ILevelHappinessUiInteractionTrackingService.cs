namespace Brindlewick.Saltmere.Levels.Panels;

/// <summary>Where the happiness panel reports its hint button.</summary>
public interface ILevelHappinessUiInteractionTrackingService
{
    void TrackShowButtonClick();
}
