using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Quests.Data;

namespace Brindlewick.Saltmere.Quests.Templates;

/// <summary>
/// Builds quest container templates from their content: the container at the root and one quest object per quest
/// below it, in order. Other systems add their components to a built template (tutorial steps beside the quest
/// they guide) before the source's manager first copies it.
/// </summary>
public static class QuestContainerTemplates
{
    public static GameObject Build<TContainer>(QuestContainerTemplateData data) where TContainer : QuestContainer, new()
    {
        var root = new GameObject(data.Name);
        root.AddComponent<TContainer>();
        foreach (var questData in data.Quests)
        {
            var quest = new GameObject(questData.Name).AddComponent<Quest>();
            quest.Transform.SetParent(root.Transform, false);
            quest.Setup(questData.Data, questData.IsRewardedAutomatically);
            quest.MoveCamera = questData.MoveCamera;
            quest.ShowIndicator = questData.ShowIndicator;
            quest.HideIndicatorOnTargetMapTileUnlock = questData.HideIndicatorOnTargetMapTileUnlock;
        }
        return root;
    }

    /// <summary>The templates of a source, in order.</summary>
    public static QuestContainerManagerData BuildAll<TContainer>(IEnumerable<QuestContainerTemplateData> containers)
        where TContainer : QuestContainer, new() =>
        new([.. containers.Select(Build<TContainer>)]);
}
