namespace Brindlewick.Saltmere.Quests;

/// <summary>An order board's manager has opened its first board; the progress popup collects the boards from it.</summary>
public sealed class QuestParallelContainerManagerStarted(ParallelQuestContainerManager parallelQuestContainerManager)
{
    public ParallelQuestContainerManager ParallelQuestContainerManager { get; } = parallelQuestContainerManager;
}
