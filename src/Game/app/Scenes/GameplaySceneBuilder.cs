/*
 * Assembles the gameplay scene step by step. Build calls the helpers that create the scene's
 * objects, gathers what they return into a GameplaySceneRoots and a SceneParts, and passes both to
 * CreateInstallers. The resulting list goes to the SceneInstallers component on the SceneContext
 * object, which fills the gameplay scope in list order. Settings come from the content pack, while
 * live objects come from the helpers, so every object an installer takes has to be built before
 * the list is made.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Ai.Customers.Templates;
using Brindlewick.Saltmere.Ai.Drones.Installers;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tutorial.Templates;

namespace Brindlewick.Saltmere.Scenes;

/// <summary>
/// The gameplay scene: cameras, light, the roots that tiles, walls, collectables and panels go under, the ground,
/// and the installers of the gameplay scope, over a few frames.
/// </summary>
public sealed partial class GameplaySceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Source of the settings data: the installers and several templates read their tables from it
    /// while the scene is being built.
    /// </summary>
    private readonly ContentPack _content;

    public GameplaySceneBuilder(ContentPack content) => _content = content;

    /// <summary>Whether the scene starts behind the start screen (see <see cref="App.ProjectPlatform.ShowsStartScreen"/>).</summary>
    public bool ShowsStartScreen { get; init; } = true;

    public string Name => SaltmereScenes.Gameplay;

    /// <summary>
    /// An iterator: calling it builds nothing, and each step of the enumeration runs the code up to
    /// the next yield. The caller has to enumerate to the end, because the installers are added
    /// only after the second yield.
    /// </summary>
    public IEnumerable<float> Build(Scene scene)
    {
        // The world comes first because navigation needs its tiles, and the player and the roots
        // need the world as well.
        var world = BuildWorld(scene);
        BuildCoast(scene);
        BuildNavigation(scene, world.Tiles);
        yield return 0.3f;
        var ui = BuildUi(scene);
        // Takes both the world and the UI, so it has to follow them; the reserves, analytics and
        // cheats below in turn need the player's root or follow camera.
        var player = BuildPlayer(scene, world, ui);
        var harvest = BuildHarvest(scene);
        var level = BuildLevel(scene);
        yield return 0.6f;
        var reservesParticles = BuildReserves(scene, player.Character.Root);
        // Fills the template pool of the particle objects made on the line above, so the two calls
        // can't be swapped.
        BuildShopProductParticles(reservesParticles);
        BuildPlacedBuildings(scene);
        BuildCustomers(scene);
        var droppables = BuildDroppablesAndGuides(scene);
        var mainQuestChain = BuildMainQuestChain(scene);
        BuildOrderBoards(scene);
        var boostersContainer = BuildBoosters(scene);
        var payload = BuildAnalytics(scene, player.Character.Root.Transform);
        // TutorialPointers is an init property of the record and not one of its constructor
        // parameters, hence the "with" copy. SoundManagerFor may return a manager that is already
        // playing instead of a new one.
        var roots = Roots(world, ui, SoundManagerFor(scene), player, reservesParticles, level) with { TutorialPointers = BuildTutorialPointers(scene) };
        var hud = BuildHud(roots);
        BuildBoostersHud(roots);
        var cheats = BuildCheats(scene, roots, player.FollowCamera);
        // Carries what the installers need but GameplaySceneRoots has no place for. A new part
        // that an installer takes has to be added to the record, here and in CreateInstallers.
        var parts = new SceneParts(mainQuestChain, droppables, boostersContainer, hud, cheats, payload, harvest);
        // The list is complete before the last yield, so whoever enumerates Build to its end finds
        // every installer in place. The order made by CreateInstallers is kept.
        scene.CreateGameObject("SceneContext").AddComponent<SceneInstallers>().Installers.AddRange(CreateInstallers(roots, parts));
        yield return 0.9f;
    }

    /// <summary>What the scene's parts built beside the roots, for the installers.</summary>
    private sealed record SceneParts(QuestContainerManager MainQuestChain, DroppablesParts Droppables, Engine.Objects.Transform BoostersContainer,
        HudParts Hud, GameplayCheatsInstaller Cheats, GameplayBasePayloadService Payload, Engine.Objects.Transform Harvest);

    /// <summary>The gameplay scope's installers in the order they fill it: the stores first, the trackers last.</summary>
    private IReadOnlyList<IInstaller> CreateInstallers(GameplaySceneRoots roots, SceneParts parts) =>
    [
        new GameplayStorageServicesInstaller(),
        MainInstaller(roots, parts.MainQuestChain, parts.Droppables),
        new GameplayMapInstaller(MapInstallerParamsWithGuides(roots)),
        new GameplayBuildingsInstaller(_content.Get<BuildingKindsData>(), _content.Get<ShopsData>()),
        new GameplayChoppablePlantsInstaller(parts.Harvest),
        new GameplayShopDronesInstaller(_content.Get<ShopDroneConfigsData>(), _content.Get<Gameplay.Drones.ShopDronesSettingsData>(), ShopDroneInstallerTemplates(roots)),
        new GameplayPlayerCharacterInstaller(roots.ToolsSwitcher, _content.Get<PlayerCharacterSkinsData>(),
            _content.Get<PlayerCharacterVehiclesData>(), roots.PlayerCharacterAppearance),
        new GameplayCamerasInstaller(roots.WorldCamera, roots.UiCamera, roots.CameraTargetingService, roots.CameraShakeService,
            roots.CameraBrain),
        new GameplayReservesParticlesInstaller(roots.ReservesParticles, roots.FloorTransform, parts.Hud.AmountChangeToasts, parts.Hud.EarnFlight,
            parts.Hud.XpFlight),
        new GameplayUiInstaller(roots.UiBlocker.RectTransform, parts.Hud.LoadButtons, ShopUpgradeScreenTemplate.Build(),
            roots.ShopUpgradeScreensRoot, TutorialTemplates.BuildMessagePanel(), roots.TutorialPanelsRoot, roots.GameplayPanelsRoot, ShowsStartScreen),
        new GameplayAdsInstaller(),
        new SoundsInstaller(roots.SoundManager),
        new CustomersInstaller(_content.Get<CustomersData>(), roots.CustomersRoot, _content.Get<CustomerGeneratorData>(),
            _content.Get<CustomerGeneratorSpawnersData>(), roots.CustomersVfxRoot, CustomerTemplates.Build(_content),
            _content.Get<Ai.Customers.Data.CustomerAttractionsData>()),
        new DronesInstaller(roots.DronesRoot),
        DroppablesInstaller(roots, parts.Droppables),
        BoostersInstaller(roots, parts.BoostersContainer),
        new LevelsInstaller(_content.Get<LevelSettingsData>().Id!, _content.Get<LevelsData>(), roots.Level, roots.LevelStageRewardSupplierEarnPsAnchor),
        parts.Cheats,
        new GameplayAnalyticsInstaller(_content.Get<ReserveKindAnalyticsNamesData>(), _content.Get<ProductIdAnalyticsNamesData>(),
            _content.Get<GameplayAnalyticsData>(), parts.Payload),
    ];
}
