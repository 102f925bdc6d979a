/*
 * Builds the scene's fixed skeleton: the world camera, light and parent transforms in BuildWorld,
 * and the UI camera, canvas and panel layers in BuildUi. Both return records that the other build
 * steps draw on, and Roots finally flattens those records, together with the player, particle and
 * level parts, into the one object the later steps receive. The order in which the canvas panels
 * are created matters, because it sets which layer lies above which.
 */
using System.Numerics;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Gameplay.Reserves.Templates;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Scenes;

// The scene's objects. Cells are 6 units wide and the map grows from the default start cell (4, 4), so the
// world camera looks down on that cell from the south.
public sealed partial class GameplaySceneBuilder
{
    /// <summary>
    /// Guides and order boards multiply cell coordinates by this to get world positions, so it has
    /// to agree with the spacing of the tiles.
    /// </summary>
    private const float CellSize = 6f;
    /// <summary>
    /// Works out at (24, 0, 24). The camera, the stage reward anchor and the quest reward anchor
    /// are all placed from it.
    /// </summary>
    private static readonly Vector3 StartCell = new(4f * CellSize, 0f, 4f * CellSize);
    private static readonly Color Sky = new(0.55f, 0.75f, 0.92f);

    private sealed record World(Camera Camera, CameraBrain Brain, Transform Tiles, Transform WallsNormal,
        Transform WallsExpanded, Transform Collectables, Transform SpawnerHelpers, Transform Floor, Transform Customers,
        Transform CustomersVfx, Transform Drones);

    private sealed record Ui(Camera Camera, Canvas Canvas, RectTransform Panels, RectTransform UpgradeScreens,
        RectTransform TutorialPanels, InputBlocker Blocker);

    private static World BuildWorld(Scene scene)
    {
        var cameraObject = scene.CreateGameObject("WorldCamera");
        // Ends up at (24, 20, 8), 20 units above the cell and 16 south of it, which makes LookAt
        // tilt the camera down by about 51 degrees.
        cameraObject.Transform.Position = StartCell + new Vector3(0f, 20f, -16f);
        cameraObject.Transform.LookAt(StartCell);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        var brain = cameraObject.AddComponent<CameraBrain>();

        var light = scene.CreateGameObject("Light");
        // The angles are radians: a yaw of about -29 degrees and a pitch of about 52.
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.9f, 0f);
        light.AddComponent<DirectionalLight>().Intensity = 0.75f;

        var map = scene.CreateGameObject("Map");
        var floor = scene.CreateGameObject("Floor");
        return new World(camera, brain, Child(map.Transform, "Tiles"), Child(map.Transform, "WallCollidersNormal"),
            Child(map.Transform, "WallCollidersExpanded"), scene.CreateGameObject("Collectables").Transform,
            scene.CreateGameObject("SpawnerHelpers").Transform, floor.Transform,
            scene.CreateGameObject("Customers").Transform, scene.CreateGameObject("CustomersVfx").Transform,
            scene.CreateGameObject("Drones").Transform);
    }

    private static Ui BuildUi(Scene scene)
    {
        var cameraObject = scene.CreateGameObject("UiCamera");
        var camera = cameraObject.AddComponent<Camera>();
        // With an empty mask this camera draws no object layers, and clearing depth alone keeps
        // the picture already drawn beneath it.
        camera.CullingMask = 0;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.Depth = 1f;

        var canvasRect = RectTransform.Create("GameplayCanvas");
        var canvas = canvasRect.GameObject.AddComponent<Canvas>();
        // The canvas is created apart from the scene, unlike objects from CreateGameObject, so it
        // has to be added as a root explicitly.
        scene.AddRootObject(canvasRect.GameObject);
        canvasRect.GameObject.AddComponent<Saltmere.Ui.TopmostPopupEscapeCloser>();
        // Siblings created later lie above earlier ones: upgrade screens cover the gameplay
        // panels, tutorial panels cover both, and the blocker comes last to lie over them all.
        var panels = Panel(canvasRect, "GameplayPanels");
        var upgradeScreens = Panel(canvasRect, "ShopUpgradeScreens");
        var tutorialPanels = Panel(canvasRect, "TutorialPanels");
        // The left side is evaluated first, so the hider is added before the canvas group it is
        // given; the hider cannot count on Group while it is being added.
        tutorialPanels.GameObject.AddComponent<Saltmere.Ui.PopupCoveredMessagesHider>().Group = tutorialPanels.GameObject.AddComponent<CanvasGroup>();
        // The banner's strip at the bottom stays free of every panel and screen; the joystick still takes it.
        foreach (var container in new[] { panels, upgradeScreens, tutorialPanels }) container.GameObject.AddComponent<Saltmere.Ui.BannerAreaInset>();
        var blockerRect = Panel(canvasRect, "UiBlocker");
        var blocker = blockerRect.GameObject.AddComponent<InputBlocker>();
        // Starts inactive; an active full-canvas blocker would stop input from the outset.
        blockerRect.GameObject.SetActive(false);
        return new Ui(camera, canvas, panels, upgradeScreens, tutorialPanels, blocker);
    }

    /// <summary>
    /// Arguments are matched by position, and many neighbours share the type Transform or
    /// RectTransform. Swapping two of them would still compile and put objects under the wrong
    /// parent, so keep this order in step with the constructor.
    /// </summary>
    private static GameplaySceneRoots Roots(
        World world, Ui ui, SoundManager soundManager, PlayerParts player, ReservesParticlesObjects reservesParticles, LevelObjects level) => new(
        world.Camera, world.Brain, ui.Camera, ui.Canvas, world.Tiles, world.WallsNormal, world.WallsExpanded,
        world.Collectables, world.SpawnerHelpers, world.Floor, ui.Panels, ui.UpgradeScreens, ui.TutorialPanels, ui.Blocker,
        soundManager, player.Character.Appearance, player.Character.ToolsSwitcher, player.Targeting, player.Shake, reservesParticles,
        level.Level, level.StageRewardsAnchor, world.Customers, world.CustomersVfx, world.Drones);

    /// <summary>
    /// With worldPositionStays false the new object keeps its local values, so it starts at its
    /// parent's position and turns with it.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child.Transform;
    }

    private static RectTransform Panel(RectTransform canvas, string name)
    {
        var rect = RectTransform.Create(name, canvas);
        rect.Stretch();
        return rect;
    }
}
