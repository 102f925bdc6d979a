namespace Brindlewick.Saltmere.Quests;

/// <summary>The sub-scope of the main quest chain.</summary>
public sealed class QuestSourceInstaller : QuestSourceInstallerBase<QuestContainerManager, QueueQuestContainer>;
