using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Quests.Templates;

namespace Brindlewick.Saltmere.Scenes;

// The quest sources: the main chain, whose manager creates the chain's containers under its object; its rewards
// fly from the start area.
public sealed partial class GameplaySceneBuilder
{
    private QuestContainerManager BuildMainQuestChain(Scene scene)
    {
        var chain = _content.Get<MainQuestChainData>();
        var source = scene.CreateGameObject("MainQuestChain");
        var anchor = new GameObject("RewardAnchor");
        anchor.Transform.SetParent(source.Transform, false);
        anchor.Transform.Position = StartCell;
        return QuestSourceObjects.AddMainChain(source, chain.SourceId!, QuestContainerTemplates.BuildAll<QueueQuestContainer>(chain.Containers),
            anchor.Transform, chain.ShouldTryCompleteQuestInstantOnCreate);
    }
}
