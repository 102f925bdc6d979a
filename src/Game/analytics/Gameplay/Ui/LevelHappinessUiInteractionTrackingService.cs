/*
 * Forwards one button press to the shared UI service, which sends it as "ButtonClicked" with a
 * placement and no extras.
 */
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Levels.Panels;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>Reports the happiness panel's hint button ("HappinessHintPanel_Show").</summary>
public sealed class LevelHappinessUiInteractionTrackingService : ILevelHappinessUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;

    public LevelHappinessUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService) =>
        _uiInteractionTrackingService = uiInteractionTrackingService;

    /// <summary>
    /// The base placement is passed bare because the shared service appends "_Show" itself; adding
    /// it here too would double the suffix.
    /// </summary>
    public void TrackShowButtonClick() =>
        _uiInteractionTrackingService.TrackShowButtonClick(SaltmereAnalytics.Parameters.Ui.HappinessHintPanel);
}
