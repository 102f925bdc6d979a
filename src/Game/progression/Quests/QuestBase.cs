using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Quests;

/// <summary>A quest as a scene component: the panel switches designers set, and the operations every quest has.</summary>
public abstract class QuestBase : Behaviour, IQuest
{
    /// <summary>The running-quest panel may move the camera to the target.</summary>
    [SerializeField] private bool _moveCamera = true;
    /// <summary>The running-quest panel shows an arrow over the target and its search marker.</summary>
    [SerializeField] private bool _showIndicator = true;
    /// <summary>The arrow hides when the target's tile unlocks.</summary>
    [SerializeField] private bool _hideIndicatorOnTargetMapTileUnlock;

    public virtual bool MoveCamera { get => _moveCamera; set => _moveCamera = value; }

    public virtual bool ShowIndicator { get => _showIndicator; set => _showIndicator = value; }

    public virtual bool HideIndicatorOnTargetMapTileUnlock
    {
        get => _hideIndicatorOnTargetMapTileUnlock;
        set => _hideIndicatorOnTargetMapTileUnlock = value;
    }

    public abstract QuestData Data { get; }

    public abstract QuestState State { get; }

    public abstract int Amount { get; set; }

    public abstract QuestSourceId SourceId { get; }

    public abstract bool TryCompleteInstant();

    public abstract bool TrySetState(QuestState state, bool force);

    /// <summary>Completes a running quest whatever its amount.</summary>
    public abstract void ForceCompletionIfPossible();
}
