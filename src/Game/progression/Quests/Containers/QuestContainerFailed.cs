namespace Brindlewick.Saltmere.Quests;

/// <summary>Every quest of an order board has failed.</summary>
public sealed class QuestContainerFailed(IQuestContainer container)
{
    public IQuestContainer Container { get; } = container;
}
