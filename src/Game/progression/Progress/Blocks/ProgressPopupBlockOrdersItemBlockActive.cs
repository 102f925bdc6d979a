/*
 * Shows a board's delivery quests in a fixed set of goal and reward cells. Refresh rebuilds the
 * whole view from the manager's current quests; ProgressPopupBlockOrdersItem calls it when the
 * board starts or completes.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>An open order board in the popup: its delivery goals, their rewards, and the last goal's icon and text.</summary>
public sealed class ProgressPopupBlockOrdersItemBlockActive : Behaviour
{
    [SerializeField] private List<ProgressPopupBlockOrdersItemGoal> _goals = [];
    [SerializeField] private List<ProgressPopupBlockOrdersItemReward> _rewards = [];
    [SerializeField] private Image _icon = null!;
    [SerializeField] private Label _title = null!;

    private ParallelQuestContainerManager? _parallelQuestContainerManager;

    public IReadOnlyList<ProgressPopupBlockOrdersItemGoal> Goals => _goals;

    public IReadOnlyList<ProgressPopupBlockOrdersItemReward> Rewards => _rewards;

    public Label Title => _title;

    public void Setup(IEnumerable<ProgressPopupBlockOrdersItemGoal> goals, IEnumerable<ProgressPopupBlockOrdersItemReward> rewards, Image icon, Label title)
    {
        _goals = [.. goals];
        _rewards = [.. rewards];
        _icon = icon;
        _title = title;
    }

    public void SetQuestContainerManager(ParallelQuestContainerManager manager) => _parallelQuestContainerManager = manager;

    /// <summary>
    /// Hides every cell first, so those left from a fuller board do not linger. Without a manager
    /// it stops there.
    /// </summary>
    public void Refresh()
    {
        foreach (var goal in _goals) goal.GameObject.SetActive(false);
        foreach (var reward in _rewards) reward.GameObject.SetActive(false);
        if (_parallelQuestContainerManager is null) return;
        int goals = 0, rewards = 0;
        IQuest? last = null;
        foreach (var quest in _parallelQuestContainerManager.GetAllQuests())
        {
            if (quest.Data?.Target is not DeliverReservesQuestTargetData) continue;
            last = quest;
            // Cells are taken in quest order, so Setup must supply at least as many as a board has
            // delivery quests.
            var goal = _goals[goals++];
            goal.GameObject.SetActive(true);
            goal.SetIcon(quest.Data.Icon);
            goal.SetAmount(quest.Amount, quest.Data.Amount);
            // Reward cells have their own index and close up over gaps: rewards of 5, 0 and 3 use
            // three goal cells but only the first two reward cells.
            if (quest.Data.Reward.Amount <= 0) continue;
            var reward = _rewards[rewards++];
            reward.GameObject.SetActive(true);
            reward.SetIcon(quest.Data.Reward.Icon);
            reward.SetAmount(quest.Data.Reward.Amount);
        }
        // With no delivery quest, the icon and title keep what they showed before.
        if (last is null) return;
        ShopIconColors.Paint(_icon, last.Data.Icon);
        _title.Text = last.Data.Description;
    }
}
