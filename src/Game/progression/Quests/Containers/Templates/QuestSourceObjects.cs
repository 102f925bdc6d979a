using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Quests.Templates;

/// <summary>
/// Makes an object a quest source: a sub-scope of its own, its installer, the provider of its saved record and
/// its manager. Its reward anchor is a child of the object.
/// </summary>
public static class QuestSourceObjects
{
    /// <summary>The main quest chain on <paramref name="source"/>.</summary>
    public static QuestContainerManager AddMainChain(GameObject source, QuestSourceId sourceId, QuestContainerManagerData data,
        Transform rewardPositionAnchor, bool shouldTryCompleteQuestInstantOnCreate)
    {
        var manager = Add<QuestContainerManager, QueueQuestContainer, QuestSourceInstaller>(source, sourceId, data, rewardPositionAnchor);
        manager.ShouldTryCompleteQuestInstantOnCreate = shouldTryCompleteQuestInstantOnCreate;
        return manager;
    }

    /// <summary>An order board on <paramref name="source"/>; its timings and camera target are set on the returned manager.</summary>
    public static ParallelQuestContainerManager AddOrderBoard(GameObject source, QuestSourceId sourceId, QuestContainerManagerData data,
        Transform rewardPositionAnchor) =>
        Add<ParallelQuestContainerManager, ParallelQuestContainer, ParallelQuestSourceInstaller>(source, sourceId, data, rewardPositionAnchor);

    private static TManager Add<TManager, TContainer, TInstaller>(GameObject source, QuestSourceId sourceId, QuestContainerManagerData data,
        Transform rewardPositionAnchor)
        where TManager : Behaviour, new()
        where TContainer : QuestContainer
        where TInstaller : QuestSourceInstallerBase<TManager, TContainer>, new()
    {
        source.AddComponent<ScopeContext>();
        var installer = source.AddComponent<TInstaller>();
        source.AddComponent<QuestModelProvider>();
        var manager = source.AddComponent<TManager>();
        installer.Setup(sourceId, data, manager, rewardPositionAnchor);
        return manager;
    }
}
