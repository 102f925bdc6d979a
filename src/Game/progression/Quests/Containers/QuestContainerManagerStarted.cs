namespace Brindlewick.Saltmere.Quests;

/// <summary>The main chain's manager has created its current container.</summary>
public sealed class QuestContainerManagerStarted(QuestContainerManager questContainerManager)
{
    public QuestContainerManager QuestContainerManager { get; } = questContainerManager;
}
