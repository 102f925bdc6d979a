namespace Brindlewick.Saltmere.Quests.Panels;

/// <summary>Where the quest panels report their buttons.</summary>
public interface IQuestsUiInteractionTrackingService
{
    void TrackShowQuestTargetButtonClick();

    /// <summary>Called before the quest is marked rewarded.</summary>
    void TrackCompletePanelButtonClick();
}
