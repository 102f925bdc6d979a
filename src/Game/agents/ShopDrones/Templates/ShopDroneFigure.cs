/*
 * Builds the drone's shape from simple meshes and the animator controller that poses it. Build
 * returns a figure without an animator: the wake-up adds one to that same transform and gives it
 * WakeUpController, while the pay-in spot leaves the figure still and lowers it by hand. The clips
 * write only the position and rotation of the root they play on, as offsets from its rest pose, so
 * all parts below it move as one piece.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Templates;
using Color = Brindlewick.Engine.Mathematics.Color;

namespace Brindlewick.Saltmere.Gameplay.Drones.Templates;

/// <summary>
/// The look of a sleeping or waking shop drone, on the pay-in spot and in the wake-up: a round body with a visor, two
/// rotor arms and a crate hook, hovering a little over the ground. Its animator answers the wake-up's triggers.
/// </summary>
public static class ShopDroneFigure
{
    private static readonly Color Body = new(0.98f, 0.8f, 0.29f);
    private static readonly Color Visor = new(0.15f, 0.2f, 0.25f);
    private static readonly Color Rotor = new(0.62f, 0.64f, 0.66f);
    /// <summary>
    /// Height of the body's centre above the figure's origin. The other parts are placed relative
    /// to it, so changing it raises or lowers the whole shape.
    /// </summary>
    private const float HoverHeight = 0.9f;

    public static Transform Build(Transform parent)
    {
        var figure = BuildingShapes.Node(parent, "Figure").Transform;
        BuildingShapes.Solid(figure, "Body", MeshFactory.Sphere(0.45f, 8, 6), Body, new Vector3(0f, HoverHeight, 0f));
        BuildingShapes.Box(figure, "Visor", new Vector3(0.5f, 0.18f, 0.1f), Visor, new Vector3(0f, HoverHeight + 0.08f, 0.4f));
        foreach (var side in new[] { -1f, 1f })
        {
            BuildingShapes.Box(figure, "Arm", new Vector3(0.5f, 0.06f, 0.08f), Rotor, new Vector3(side * 0.6f, HoverHeight + 0.3f, 0f));
            BuildingShapes.Solid(figure, "Rotor", MeshFactory.Cylinder(0.28f, 0.03f, 8), Rotor, new Vector3(side * 0.85f, HoverHeight + 0.36f, 0f));
        }
        BuildingShapes.Box(figure, "Hook", new Vector3(0.08f, 0.3f, 0.08f), Rotor, new Vector3(0f, HoverHeight - 0.55f, 0f));
        return figure;
    }

    /// <summary>
    /// Asleep (sunk and tilted) until "WakeUp"; then "Move" bobs along, "Idle" hovers and "Happy" hops, each reached
    /// from any state by its trigger.
    /// </summary>
    public static AnimatorController WakeUpController()
    {
        var controller = new AnimatorController("ShopDroneWakeUp");
        // These names serve as both trigger and state names in the Triggered calls below, so a
        // rename must be made in both places and wherever the trigger is fired.
        foreach (var trigger in new[] { "WakeUp", "Move", "Idle", "Happy" }) controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var sleep = layer.AddState("Sleep", new AnimationClip("Sleep", 1f, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            p.Root.LocalPosition = p.RestPosition + new Vector3(0f, -0.5f, 0f);
            p.Root.LocalRotation = p.RestRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        }));
        layer.DefaultState = sleep;
        // Starts in exactly the Sleep pose and ends at rest, so neither end jumps: halfway
        // through, the offset is -0.25 and the tilt 0.2 radians.
        Triggered(layer, "WakeUp", new AnimationClip("WakeUp", 0.5f, pose: static (in AnimationPoseContext p) =>
        {
            p.Root.LocalPosition = p.RestPosition + new Vector3(0f, -0.5f * (1f - p.NormalizedTime), 0f);
            p.Root.LocalRotation = p.RestRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f * (1f - p.NormalizedTime));
        }));
        Triggered(layer, "Move", new AnimationClip("Move", 0.6f, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            p.Root.LocalPosition = p.RestPosition + new Vector3(0f, 0.1f * MathF.Sin(2f * MathF.PI * p.NormalizedTime), 0f);
            p.Root.LocalRotation = p.RestRotation;
        }));
        Triggered(layer, "Idle", new AnimationClip("Idle", 1.5f, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            p.Root.LocalPosition = p.RestPosition + new Vector3(0f, 0.05f * MathF.Sin(2f * MathF.PI * p.NormalizedTime), 0f);
            p.Root.LocalRotation = p.RestRotation;
        }));
        // Half a sine wave gives the height and one full turn the spin: halfway through, the
        // figure is 0.5 up and turned by 180 degrees, and at the end it is back in its starting
        // pose, so the loop has no seam.
        Triggered(layer, "Happy", new AnimationClip("Happy", 0.5f, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            p.Root.LocalPosition = p.RestPosition + new Vector3(0f, 0.5f * MathF.Sin(MathF.PI * p.NormalizedTime), 0f);
            p.Root.LocalRotation = p.RestRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f * MathF.PI * p.NormalizedTime);
        }));
        return controller;
    }

    /// <summary>
    /// A transition from any state would also match the state it leads to; with that turned off,
    /// firing the trigger of the state already playing does not restart its clip.
    /// </summary>
    private static void Triggered(AnimatorLayer layer, string trigger, AnimationClip clip) =>
        layer.AddAnyStateTransition(layer.AddState(trigger, clip)).When(AnimatorConditionMode.If, trigger).CanTransitionToSelf = false;
}
