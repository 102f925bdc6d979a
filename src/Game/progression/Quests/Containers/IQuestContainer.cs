namespace Brindlewick.Saltmere.Quests;

/// <summary>One set of quests a quest source's manager created: the main chain's current step or one order board.</summary>
public interface IQuestContainer
{
    QuestSourceId SourceId { get; }

    IReadOnlyList<IQuest> GetAllQuests();

    /// <summary>The first quest whose target equals <paramref name="target"/>; none is an invalid-operation error.</summary>
    IQuest GetQuestByTarget(QuestTargetData target);
}
