/*
 * Creates the droppables manager, the container for its drops and an arrow at each map guide's
 * cell, and assembles the parameters of three installers. BuildDroppablesAndGuides has to run
 * first: its result feeds MainInstaller, which takes the manager, and DroppablesInstaller, which
 * takes the container, so both should be given the same instance. MapInstallerParamsWithGuides
 * needs the scene roots instead.
 */
using System.Numerics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Droppables;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Map.Guides;
using Brindlewick.Saltmere.Map.Guides.Templates;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Scenes;

// The droppables manager with the root its drops go under, and the map guides standing over their cells.
public sealed partial class GameplaySceneBuilder
{
    private sealed record DroppablesParts(DroppablesManager Manager, Engine.Objects.Transform Container);

    private DroppablesParts BuildDroppablesAndGuides(Scene scene)
    {
        var droppables = new DroppablesParts(scene.CreateGameObject("DroppablesManager").AddComponent<DroppablesManager>(),
            scene.CreateGameObject("Droppables").Transform);

        var guides = scene.CreateGameObject("MapGuides").Transform;
        foreach (var guide in _content.Get<MapGuidesData>().Guides)
        {
            // Cell Y becomes world Z, with the ground at height 0: cell (4, 4) gives (24, 0, 24),
            // the same point as StartCell. Keeping the world position on parenting preserves this
            // whatever the transform of the guides' root.
            var position = new Vector3(guide.CellX * CellSize, 0f, guide.CellY * CellSize);
            MapGuideTemplates.BuildArrow(guide.Id!, position).Transform.SetParent(guides, worldPositionStays: true);
        }
        return droppables;
    }

    private GameplayMainInstaller MainInstaller(GameplaySceneRoots roots, QuestContainerManager mainQuestChain, DroppablesParts droppables) =>
        new(mainQuestChain, _content.Get<ConversionPointsData>(), droppables.Manager, roots.CollectablesParent, _content.Get<MapCollectablesData>());

    private DroppablesInstaller DroppablesInstaller(GameplaySceneRoots roots, DroppablesParts droppables) =>
        new(_content.Get<DroppablesData>(), _content.Get<DroppableSpawnerServiceData>(), droppables.Container, roots.PlayerCharacterAppearance,
            _content.Get<DroppableTemplatesData>(), _content.Get<Boosters.Data.BoostersData>(),
            _content.Get<DroppableSpawnersData>());

    /// <summary>
    /// Extends a copy of the base parameters. MapInstallerParams builds new map templates on each
    /// call, so calling this twice for one scene would build them twice.
    /// </summary>
    private GameplayMapInstallerParams MapInstallerParamsWithGuides(GameplaySceneRoots roots) =>
        MapInstallerParams(roots) with
        {
            HiddenByDefaultMapGuideIds = [.. _content.Get<MapGuidesData>().HiddenByDefaultMapGuideIds],
            TutorialPointersService = roots.TutorialPointers,
        };
}
