namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>Where the progress popup reports its showing, hiding, buttons and tabs.</summary>
public interface IProgressPopupInteractionTrackingService
{
    void TrackPopupShow();

    void TrackPopupHide();

    void TrackShowButtonClick();

    void TrackPopupCloseButtonClick();

    void TrackOrdersTabButtonClick();

    void TrackShopsTabButtonClick();

    void TrackTerritoryTabButtonClick();
}
