/*
 * Switches one board's item between its active and cooldown looks, following the Started and
 * Completed events of its quest manager. Both looks are given the same manager, and OnDestroy
 * detaches the handlers.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>One order board in the popup: its open look, or its cooldown look between two boards.</summary>
public sealed class ProgressPopupBlockOrdersItem : Behaviour
{
    [SerializeField] private ProgressPopupBlockOrdersItemBlockActive _blockActive = null!;
    [SerializeField] private ProgressPopupBlockOrdersItemBlockCooldown _blockCooldown = null!;

    private ParallelQuestContainerManager? _parallelQuestContainerManager;

    public ProgressPopupBlockOrdersItemBlockActive BlockActive => _blockActive;

    public ProgressPopupBlockOrdersItemBlockCooldown BlockCooldown => _blockCooldown;

    public void Setup(ProgressPopupBlockOrdersItemBlockActive blockActive, ProgressPopupBlockOrdersItemBlockCooldown blockCooldown)
    {
        _blockActive = blockActive;
        _blockCooldown = blockCooldown;
    }

    /// <summary>
    /// Call once per item, since each call adds handlers. The final Refresh sets the right look
    /// without waiting for an event.
    /// </summary>
    public void SetQuestContainerManager(ParallelQuestContainerManager manager)
    {
        _parallelQuestContainerManager = manager;
        manager.Started += Refresh;
        manager.Completed += Refresh;
        _blockActive.SetQuestContainerManager(manager);
        _blockActive.Refresh();
        _blockCooldown.SetQuestContainerManager(manager);
        Refresh();
    }

    protected override void OnDestroy()
    {
        // An item without a living manager has nothing to detach from.
        if (!_parallelQuestContainerManager.IsAlive()) return;
        _parallelQuestContainerManager.Started -= Refresh;
        _parallelQuestContainerManager.Completed -= Refresh;
    }

    private void Refresh()
    {
        // Read only when an event or the setup calls, not every frame: a timer of 12 shows the
        // cooldown look, exactly 0 the active one.
        var cooling = _parallelQuestContainerManager!.CooldownTimer > 0f;
        _blockActive.GameObject.SetActive(!cooling);
        _blockCooldown.GameObject.SetActive(cooling);
        _blockActive.Refresh();
    }
}
