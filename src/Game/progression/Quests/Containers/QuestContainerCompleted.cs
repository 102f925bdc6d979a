namespace Brindlewick.Saltmere.Quests;

/// <summary>A quest container has been completed: <see cref="ContainerIndex"/> is its template's position in its source's list.</summary>
public sealed class QuestContainerCompleted(IQuestContainer container, int containerIndex)
{
    public IQuestContainer Container { get; } = container;

    public int ContainerIndex { get; } = containerIndex;
}
