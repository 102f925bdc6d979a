namespace Brindlewick.Saltmere.Quests;

/// <summary>A quest container has been rewarded: <see cref="ContainerIndex"/> is its template's position in its source's list.</summary>
public sealed class QuestContainerRewarded(IQuestContainer container, int containerIndex)
{
    public IQuestContainer Container { get; } = container;

    public int ContainerIndex { get; } = containerIndex;
}
