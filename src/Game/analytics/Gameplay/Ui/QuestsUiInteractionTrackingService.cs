using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Quests.Panels;

namespace Brindlewick.Saltmere.Gameplay.Analytics.Ui;

/// <summary>Reports the quest panels' buttons: a running quest's target ("QuestTarget_Show") and the complete panel's ("QuestCompletePanel").</summary>
public sealed class QuestsUiInteractionTrackingService : IQuestsUiInteractionTrackingService
{
    private readonly UiInteractionTrackingService _uiInteractionTrackingService;

    public QuestsUiInteractionTrackingService(UiInteractionTrackingService uiInteractionTrackingService) =>
        _uiInteractionTrackingService = uiInteractionTrackingService;

    public void TrackShowQuestTargetButtonClick() =>
        _uiInteractionTrackingService.TrackShowButtonClick(SaltmereAnalytics.Parameters.Ui.QuestTarget);

    /// <summary>Called before the quest is marked rewarded.</summary>
    public void TrackCompletePanelButtonClick() =>
        _uiInteractionTrackingService.TrackButtonClick(SaltmereAnalytics.Parameters.Ui.QuestCompletePanel);
}
