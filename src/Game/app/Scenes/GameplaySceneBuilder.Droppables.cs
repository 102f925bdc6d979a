using System.Numerics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Map.Guides;
using Brindlewick.Saltmere.Map.Guides.Templates;

namespace Brindlewick.Saltmere.Scenes;

// The droppables manager with the root its drops go under, and the map guides standing over their cells.
public sealed partial class GameplaySceneBuilder
{
    private DroppablesManager? _droppablesManager;
    private Engine.Objects.Transform? _droppablesContainer;

    private void BuildDroppablesAndGuides(Scene scene)
    {
        _droppablesManager = scene.CreateGameObject("DroppablesManager").AddComponent<DroppablesManager>();
        _droppablesContainer = scene.CreateGameObject("Droppables").Transform;

        var guides = scene.CreateGameObject("MapGuides").Transform;
        foreach (var guide in _content.Get<MapGuidesData>().Guides)
        {
            var position = new Vector3(guide.CellX * CellSize, 0f, guide.CellY * CellSize);
            MapGuideTemplates.BuildArrow(guide.Id!, position).Transform.SetParent(guides, worldPositionStays: true);
        }
    }

    private GameplayMainInstaller MainInstaller(GameplaySceneRoots roots) =>
        new(_mainQuestChain!, _content.Get<ConversionPointsData>(), _droppablesManager!, roots.CollectablesParent, _content.Get<MapCollectablesData>());

    private DroppablesInstaller DroppablesInstaller(GameplaySceneRoots roots) =>
        new(_content.Get<DroppablesData>(), _content.Get<DroppableSpawnerServiceData>(), _droppablesContainer!, roots.PlayerCharacterAppearance,
            _content.Get<DroppableTemplatesData>(), _content.Get<Boosters.Data.BoostersData>(),
            _content.Get<DroppableSpawnersData>());

    private GameplayMapInstallerParams MapInstallerParamsWithGuides(GameplaySceneRoots roots) =>
        MapInstallerParams(roots) with
        {
            HiddenByDefaultMapGuideIds = [.. _content.Get<MapGuidesData>().HiddenByDefaultMapGuideIds],
            TutorialPointersService = roots.TutorialPointers,
        };
}
