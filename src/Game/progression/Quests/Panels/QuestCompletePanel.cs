/*
 * Shows the reward icon of a completed quest and turns a press of the button into a claim. Show
 * stores the quest that a later press acts on. The panel does not hide itself after a claim:
 * QuestPanel does that when the quest's state message arrives.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Quests.Panels;

/// <summary>The face of a completed quest: its reward's icon and the button that claims it.</summary>
public sealed class QuestCompletePanel : Behaviour
{
    [SerializeField] private Image _rewardIcon = null!;
    [SerializeField] private Button _button = null!;

    private IQuestsUiInteractionTrackingService _interactionTrackingService = null!;
    private IQuest? _quest;

    public Button Button => _button;

    public Image RewardIcon => _rewardIcon;

    public void Setup(Image rewardIcon, Button button)
    {
        _rewardIcon = rewardIcon;
        _button = button;
    }

    public void Construct(IQuestsUiInteractionTrackingService interactionTrackingService) =>
        _interactionTrackingService = interactionTrackingService;

    /// <summary>
    /// Setup must have supplied the button by now.
    /// </summary>
    protected override void Start() => _button.Clicked += OnClick;

    protected override void OnDestroy() => _button.Clicked -= OnClick;

    public void Show(IQuest quest)
    {
        _quest = quest;
        ShopIconColors.Paint(_rewardIcon, quest.Data.Reward.Icon);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    private void OnClick()
    {
        // Reported first, as the tracking service expects the call before the quest becomes
        // rewarded. Without a quest the press is still reported, but nothing is claimed.
        _interactionTrackingService.TrackCompletePanelButtonClick();
        _quest?.TrySetState(QuestState.Rewarded, false);
    }
}
