/*
 * Assembles the wake-up scene and the locked sign as object trees and returns the view component
 * of each with its references filled in. The wake-up nests agent, scale root and figure, and keeps
 * the camera beside the agent under the common root. Neither method starts any movement or sound;
 * they only prepare what the views work with. SoundOn is shared with the pay-in spot.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Sounds.Data;
using Vector3 = System.Numerics.Vector3;

namespace Brindlewick.Saltmere.Gameplay.Drones.Templates;

/// <summary>
/// The shop drones' unlock pieces: the wake-up figure with its own camera and the locked sign.
/// The pay-in spot is in <see cref="ShopDronePayInSpotTemplate"/>.
/// </summary>
public static class ShopDroneTemplates
{
    private const int WakeUpCameraPriority = 40;
    private const float WakeUpCameraDistance = 9f;
    /// <summary>
    /// Only the starting scale; the view receives the scale root and so can change it later.
    /// </summary>
    private const float AsleepScale = 0.6f;

    public static ShopDroneUnlockedView WakeUp(ShopDronesSettingsData settings)
    {
        var root = new GameObject("ShopDroneWakeUp");
        var agentObject = BuildingShapes.Node(root.Transform, "Agent");
        var agent = agentObject.AddComponent<NavMeshAgent>();
        agent.Speed = settings.WakeUpWalkSpeed;
        // Three nested transforms keep the writers apart: the navigation agent moves the outer
        // one, the scale is set on this one, and the clips overwrite position and rotation of the
        // figure inside. On a single transform the clips would undo the agent's steps.
        var scaleRoot = BuildingShapes.Node(agentObject.Transform, "ScaleRoot").Transform;
        scaleRoot.LocalScale = new Vector3(AsleepScale);
        var figure = ShopDroneFigure.Build(scaleRoot);
        var animator = figure.GameObject.AddComponent<Animator>();
        animator.Controller = ShopDroneFigure.WakeUpController();

        // A sibling of the agent, not its child, so the agent's turns are not passed on to the
        // camera through the hierarchy; it is tied to the agent by Follow and LookAt instead.
        var cameraObject = BuildingShapes.Node(root.Transform, "WakeUpCamera", new Vector3(0f, 7f, -6f));
        cameraObject.Transform.LocalRotation = QuaternionEx.Euler(50f, 0f, 0f);
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.Priority = WakeUpCameraPriority;
        camera.Follow = agentObject.Transform;
        camera.LookAt = agentObject.Transform;
        cameraObject.AddComponent<FramingFollow>().CameraDistance = WakeUpCameraDistance;

        var view = root.AddComponent<ShopDroneUnlockedView>();
        view.NavMeshAgent = agent;
        view.Animator = animator;
        view.VirtualCamera = camera;
        view.ScaleRoot = scaleRoot;
        // Placed under the agent, so the effect appears where the figure has walked to, and
        // outside the scale root, so the figure's scale does not shrink it.
        view.WakeUpFxSpawner = BuildingShapes.FxSpawner(agentObject.Transform, "WakeUpFx",
            BuildingShapes.PopFxTemplate("WakeUpPop", BuildingPalette.Coin), new Vector3(0f, 1f, 0f));
        view.WakeUpSound = SoundOn(root, settings.WakeUpSound);
        view.HappinessSound = SoundOn(root, settings.HappinessSound);
        return view;
    }

    public static ShopDroneLockedView Locked(ShopDronesSettingsData settings)
    {
        var root = new GameObject("ShopDroneLocked");
        // The centre is as high as the radius, 0.4, so the ball rests on the ground.
        BuildingShapes.Solid(root.Transform, "SleepingDrone", Engine.Rendering.MeshFactory.Sphere(0.4f, 8, 6), BuildingPalette.Greyed, new Vector3(0f, 0.4f, 0f));
        var canvas = BuildingShapes.WorldCanvas(root.Transform, "LockedSign", new Vector3(0f, 1.8f, 0f), new Vector2(320f, 70f));
        BuildingShapes.Panel(canvas, "Pill", BuildingPalette.Pill, new Vector2(320f, 70f), Vector2.Zero);
        var view = root.AddComponent<ShopDroneLockedView>();
        view.TooltipLabel = BuildingShapes.Label(canvas, "Text", new Vector2(300f, 60f), Vector2.Zero, 30f);
        view.TooltipLabelFormat = settings.LockedLabelFormat;
        return view;
    }

    /// <summary>
    /// Adds a new Sound component per call, so one object can carry several, as the wake-up root
    /// does for its two sounds. Without an id it adds nothing and returns null, which the caller
    /// stores as it is.
    /// </summary>
    internal static Sound? SoundOn(GameObject target, SoundId? id)
    {
        if (id is null) return null;
        var sound = target.AddComponent<Sound>();
        sound.SoundId = id;
        return sound;
    }
}
