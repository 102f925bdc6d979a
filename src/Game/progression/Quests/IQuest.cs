using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Quests;

/// <summary>One goal of the player: an amount of one achievement, and its reward.</summary>
public interface IQuest
{
    Transform Transform { get; }

    QuestData Data { get; }

    QuestState State { get; }

    /// <summary>Units counted so far; containers overwrite it when they start or restore the quest.</summary>
    int Amount { get; set; }

    QuestSourceId SourceId { get; }

    /// <summary>Whether the running-quest panel may move the camera to the target.</summary>
    bool MoveCamera { get; }

    /// <summary>Whether the running-quest panel shows an arrow over the target.</summary>
    bool ShowIndicator { get; }

    /// <summary>Whether that arrow hides once the target's tile unlocks.</summary>
    bool HideIndicatorOnTargetMapTileUnlock { get; }

    /// <summary>Completes the quest when the world already satisfies its target.</summary>
    bool TryCompleteInstant();

    /// <summary>Requests <paramref name="state"/>; false when the transition is refused, and then nothing changes.</summary>
    bool TrySetState(QuestState state, bool force);
}
