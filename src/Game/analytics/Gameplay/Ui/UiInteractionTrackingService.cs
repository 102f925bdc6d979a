using Brindlewick.Saltmere.Analytics;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>
/// Sends what the player opens, closes and presses: "PopupShowed", "PopupHidden" and "ButtonClicked", each with
/// "Placement" first and then the caller's extra entries. The extras are copied, never changed, so a screen may
/// keep one dictionary for all its reports.
/// </summary>
public sealed class UiInteractionTrackingService
{
    public const string ShowButtonSuffix = "_Show";
    public const string HideButtonSuffix = "_Hide";

    private readonly IAnalyticsService _analyticsService;

    public UiInteractionTrackingService(IAnalyticsService analyticsService) => _analyticsService = analyticsService;

    public void TrackPopupShow(string placement, IReadOnlyDictionary<string, object>? extras = null) =>
        Track(SaltmereAnalytics.Keys.Ui.PopupShowed, placement, extras);

    public void TrackPopupHide(string placement, IReadOnlyDictionary<string, object>? extras = null) =>
        Track(SaltmereAnalytics.Keys.Ui.PopupHidden, placement, extras);

    public void TrackButtonClick(string placement, IReadOnlyDictionary<string, object>? extras = null) =>
        Track(SaltmereAnalytics.Keys.Ui.ButtonClicked, placement, extras);

    /// <summary>The button that opens the popup of <paramref name="basePlacement"/>: its placement ends in "_Show".</summary>
    public void TrackShowButtonClick(string basePlacement, IReadOnlyDictionary<string, object>? extras = null) =>
        TrackButtonClick(basePlacement + ShowButtonSuffix, extras);

    /// <summary>The button that closes the popup of <paramref name="basePlacement"/>: its placement ends in "_Hide".</summary>
    public void TrackHideButtonClick(string basePlacement, IReadOnlyDictionary<string, object>? extras = null) =>
        TrackButtonClick(basePlacement + HideButtonSuffix, extras);

    // A plain add: an extra "Placement" is a caller's fault and fails rather than replacing the placement.
    private void Track(string key, string placement, IReadOnlyDictionary<string, object>? extras)
    {
        var message = new Dictionary<string, object> { [SaltmereAnalytics.Parameters.Placement] = placement };
        if (extras is not null)
        {
            foreach (var (extraKey, value) in extras) message.Add(extraKey, value);
        }
        _analyticsService.ReportEvent(key, message);
    }
}
