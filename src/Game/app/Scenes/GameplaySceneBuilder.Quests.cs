using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Quests.Orders.Data;
using Brindlewick.Saltmere.Quests.Orders.Templates;
using Brindlewick.Saltmere.Quests.Templates;
using Brindlewick.Saltmere.Tutorial.Data;
using Brindlewick.Saltmere.Tutorial.Templates;

namespace Brindlewick.Saltmere.Scenes;

// The quest sources: the main chain, whose manager creates the chain's containers under its object (its rewards
// fly from the start area), and the order boards standing on their cells.
public sealed partial class GameplaySceneBuilder
{
    private QuestContainerManager BuildMainQuestChain(Scene scene)
    {
        var chain = _content.Get<MainQuestChainData>();
        var source = scene.CreateGameObject("MainQuestChain");
        var anchor = new GameObject("RewardAnchor");
        anchor.Transform.SetParent(source.Transform, false);
        anchor.Transform.Position = StartCell;
        var templates = QuestContainerTemplates.BuildAll<QueueQuestContainer>(chain.Containers);
        TutorialStepTemplates.AddSteps(templates, chain.Containers, _content.Get<TutorialStepsData>());
        return QuestSourceObjects.AddMainChain(source, chain.SourceId!, templates, anchor.Transform, chain.ShouldTryCompleteQuestInstantOnCreate);
    }

    private void BuildOrderBoards(Scene scene)
    {
        foreach (var board in _content.Get<OrderBoardsData>().Boards)
        {
            var root = scene.CreateGameObject($"OrderBoard_{board.SourceId!.Name}");
            root.Transform.Position = new System.Numerics.Vector3(board.Cell.X * CellSize + board.OffsetX, 0f, board.Cell.Y * CellSize + board.OffsetZ);
            OrderBoardTemplate.Build(root, board);
        }
    }

    // The chain's quest panel sits on the HUD, so it hides with it.
    private void BuildQuestPanel(Engine.Ui.RectTransform hudRoot) =>
        Quests.Panels.Templates.QuestPanelTemplate.Build(hudRoot, _content.Get<MainQuestChainData>().SourceId!);

    // The progress button on the HUD and the popup it opens over the gameplay panels, with its camera in the world.
    private void BuildProgressUi(Engine.Ui.RectTransform hudRoot, GameplaySceneRoots roots)
    {
        var camera = roots.WorldCamera.GameObject.Scene!.CreateGameObject("ProgressPopupCamera");
        var orderCells = _content.Get<OrderBoardsData>().Boards.Select(b => b.MaxDeliveryQuests).DefaultIfEmpty(0).Max();
        ProgressUi.Templates.ProgressUiTemplate.Build(hudRoot, roots.GameplayPanelsRoot, camera, orderCells);
    }
}
