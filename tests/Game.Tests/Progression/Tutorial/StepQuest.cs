using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>A quest of a step's container in tests: its data and counted amount are set by hand; it never changes state.</summary>
internal sealed class StepQuest : QuestBase
{
    private QuestData _data = null!;
    private QuestState _state = QuestState.Running;

    public override QuestData Data => _data;

    public override QuestState State => _state;

    public override int Amount { get; set; }

    public override QuestSourceId SourceId => null!;

    public bool WasForced { get; private set; }

    public StepQuest With(QuestData data, int amount = 0)
    {
        _data = data;
        Amount = amount;
        return this;
    }

    public override bool TryCompleteInstant() => false;

    public override bool TrySetState(QuestState state, bool force) => false;

    public override void ForceCompletionIfPossible()
    {
        WasForced = true;
        _state = QuestState.Completed;
    }
}
