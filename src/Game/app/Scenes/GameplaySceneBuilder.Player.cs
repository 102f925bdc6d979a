/*
 * Builds the player character, the virtual cameras that follow it or visit targets, the touch and
 * keyboard input, the audio listener and the camera shake. BuildPlayer runs the sequence and needs
 * the World and Ui records first, since it sets up the world camera's lens and blends and hangs
 * the joystick on the canvas. FollowCamera supplies the common camera setup, which BuildScreens
 * also uses for its intro camera. The returned parts go on to Roots.
 */
using System.Numerics;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Scenes;

// The player: the character on the first start cell, its follow camera and the focus queue's two cameras, the
// floating joystick over the whole screen (with the keyboard beside it). The map's tiles bring the walkable ground.
public sealed partial class GameplaySceneBuilder
{
    private sealed record PlayerParts(PlayerCharacterBuilder.Parts Character, VirtualCamera FollowCamera,
        CameraTargetingService Targeting, CameraShakeService Shake);

    private PlayerParts BuildPlayer(Scene scene, World world, Ui ui)
    {
        var settings = _content.Get<PlayerCharacterSettings>();
        // The character is placed on the first cell read from the layout, so a layout without a
        // start cell fails at the index below.
        var startCells = MapStartCells.Read(_content.GetText(CoreContent.MapLayout));

        var fxRoot = scene.CreateGameObject("PlayerFx").Transform;
        var character = PlayerCharacterBuilder.Build(scene.CreateGameObject("PlayerCharacter"), MapStartCells.CellCentre(startCells[0]),
            settings, _content.Get<PlayerCharacterSkinsData>(), _content.Get<PlayerCharacterVehiclesData>(), fxRoot,
            _content.Get<CharacterToolsSettings>());

        world.Camera.FieldOfView = settings.CameraFieldOfView;
        world.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, settings.CameraBlendSeconds);
        // Priorities decide which enabled camera is live. This one, at 10, is the resting choice;
        // the two target cameras at 20 take over once enabled, and the intro camera at 40 outranks
        // them.
        var follow = FollowCamera(scene, "PlayerFollowCamera", settings, character.Root.Transform, priority: 10, enabled: true);
        // The listener goes on this camera and not into FollowCamera, so the target and intro
        // cameras are built without one and do not pick up the shake impulses.
        follow.GameObject.AddComponent<ImpulseListener>();
        // The vector is a range, not a point: X is the distance at rest and Y the distance at full
        // run.
        follow.GameObject.AddComponent<PlayerVirtualCameraDistanceUpdater>()
            .Configure(follow, character.FreeRoamState, new Vector2(settings.CameraDistanceAtRest, settings.CameraDistanceAtFullRun),
                settings.CameraDistanceSmoothTime);
        // The target cameras start disabled and with nothing to follow; the targeting service is
        // handed them further down.
        var target = FollowCamera(scene, "TargetCamera", settings, null, priority: 20, enabled: false);
        var nextTarget = FollowCamera(scene, "NextTargetCamera", settings, null, priority: 20, enabled: false);
        // The focus queue takes its two target cameras by turns, so a blend between them is one visit going on to the next.
        var tour = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, settings.CameraTourBlendSeconds);
        // Blends are looked up by the pair of camera names in order, so each direction needs its
        // own entry. Other pairs, such as follow camera to target, use the default blend set
        // above.
        world.Brain.CustomBlends.Add(new CustomCameraBlend(target.Name, nextTarget.Name, tour));
        world.Brain.CustomBlends.Add(new CustomCameraBlend(nextTarget.Name, target.Name, tour));
        Joystick(ui, settings);
        var listener = scene.CreateGameObject("AudioListener").AddComponent<AudioListener>();
        // The positioner sits on the world camera and is given the separate listener object, so
        // the listener can be placed away from the camera itself.
        world.Camera.GameObject.AddComponent<AudioListenerPositioner>().Configure(listener, settings.ListenerFallbackDistance, world.Camera.Transform);
        var targeting = scene.CreateGameObject("CameraTargeting").AddComponent<CameraTargetingService>();
        targeting.Configure(follow, target, nextTarget);
        return new PlayerParts(character, follow, targeting, Shake(scene));
    }

    /// <summary>
    /// Chop and explosion get separate impulse sources, so each keeps its own strength: the
    /// explosion is four times as strong (0.6 against 0.15) and lasts two and a half times as long.
    /// Configure takes two arguments of the same type, so their order matters.
    /// </summary>
    private static CameraShakeService Shake(Scene scene)
    {
        var shake = scene.CreateGameObject("CameraShake");
        var chop = Child(shake.Transform, "ChopImpulse").GameObject.AddComponent<ImpulseSource>();
        chop.Amplitude = 0.15f;
        chop.Duration = 0.2f;
        var explosion = Child(shake.Transform, "ExplosionImpulse").GameObject.AddComponent<ImpulseSource>();
        explosion.Amplitude = 0.6f;
        explosion.Duration = 0.5f;
        var service = shake.AddComponent<CameraShakeService>();
        service.Configure(chop, explosion);
        return service;
    }

    /// <summary>
    /// Sets pitch, field of view and rest distance from the player settings. A null follow is
    /// allowed and leaves the camera without a subject. Callers wanting another angle or distance
    /// change it after this returns, as the intro camera does.
    /// </summary>
    private static VirtualCamera FollowCamera(Scene scene, string name, PlayerCharacterSettings settings, Transform? follow, int priority, bool enabled)
    {
        var go = scene.CreateGameObject(name);
        go.Transform.Rotation = QuaternionEx.Euler(settings.CameraPitch, 0f, 0f);
        var camera = go.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Follow = follow;
        camera.FieldOfView = settings.CameraFieldOfView;
        go.AddComponent<FramingFollow>().CameraDistance = settings.CameraDistanceAtRest;
        camera.Enabled = enabled;
        return camera;
    }

    // Under the panels and a fallback target, so every panel and button, world buttons too, takes its presses first.
    private static void Joystick(Ui ui, PlayerCharacterSettings settings)
    {
        var area = RectTransform.Create("JoystickArea", (RectTransform)ui.Canvas.Transform);
        area.Stretch();
        area.SetAsFirstSibling();
        var image = area.GameObject.AddComponent<Image>();
        // Invisible, yet needed: the image is what gives the whole area a surface to receive
        // presses.
        image.Color = Color.Clear;
        image.RaycastFallback = true;
        var input = area.GameObject.AddComponent<TouchMotionInput>();
        input.Configure(area, settings.DragForFullInput);
        area.GameObject.AddComponent<KeyboardMotionInput>();

        var root = RectTransform.Create("Joystick", area);
        // The base's radius equals the drag that gives full input. With a drag of 100, the root
        // and base are 200 across and the knob 80.
        root.SizeDelta = new Vector2(settings.DragForFullInput * 2f, settings.DragForFullInput * 2f);
        var background = Circle(root, "StickBase", settings.DragForFullInput * 2f, PlayerPalette.StickBase);
        var stick = Circle(root, "StickKnob", settings.DragForFullInput * 0.8f, PlayerPalette.StickKnob);
        // Added last, as it needs the input and the three rects made above.
        area.GameObject.AddComponent<TouchMotionJoystick>().Configure(input, root, background, stick, settings.JoystickFadeSeconds);
    }

    private static RectTransform Circle(RectTransform parent, string name, float diameter, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(diameter, diameter);
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Color = color;
        // The circles ignore presses, so a touch on the base or knob still reaches the area behind
        // it.
        image.RaycastTarget = false;
        return rect;
    }
}
