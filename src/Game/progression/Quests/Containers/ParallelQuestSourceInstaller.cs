namespace Brindlewick.Saltmere.Quests;

/// <summary>The sub-scope of one order board.</summary>
public sealed class ParallelQuestSourceInstaller : QuestSourceInstallerBase<ParallelQuestContainerManager, ParallelQuestContainer>;
