using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>
/// A frontier cell's pay-in spot: the cell's grey ground, a glowing coin-coloured pad with the trigger the player
/// stands in, and the price pill above it. Nothing of it is static: it goes when the cell unlocks.
/// </summary>
public static class MapPayInSpotTemplate
{
    private const float PadRadius = 1.4f;
    private static readonly Vector3 TriggerSize = new(3f, 2f, 3f);

    public static MapTileReservesConsumer Build(ValueCurve speedCurve, SoundId? consumeSound)
    {
        var root = new GameObject("MapTileReservesConsumer");
        var box = root.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        box.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        box.IsTrigger = true;
        MapShapes.Solid(root.Transform, "Frontier", MeshFactory.Box(new Vector3(5.9f, 0.3f, 5.9f)), MapPalette.Locked, new(0f, -0.2f, 0f), isStatic: false);
        var pad = MapShapes.Solid(root.Transform, "Pad", MeshFactory.Cylinder(PadRadius, 0.05f, segments: 16), MapPalette.Coin, new(0f, 0.03f, 0f), isStatic: false, lit: false);
        var anchor = MapShapes.Child(root.Transform, "ParticlesAnchor", new Vector3(0f, 0.3f, 0f));
        // A buyable cell can be stepped on: its ground joins the walkable outline while the spot stands.
        var quad = MapShapes.Child(root.Transform, "WalkableQuad", Vector3.Zero);
        quad.Transform.LocalScale = new Vector3(MapInstantiator.TileSideUnits, 1f, MapInstantiator.TileSideUnits);
        quad.AddComponent<MapWalkCollidersDefinition>();

        var consumer = root.AddComponent<MapTileReservesConsumer>();
        consumer.ConsumeReservesTrigger = root.AddComponent<PlayerTrigger>();
        consumer.ConsumeSpeedCurve = speedCurve;
        consumer.ConsumeParticlesAnchor = anchor.Transform;
        if (consumeSound is not null)
        {
            var sound = root.AddComponent<Sound>();
            sound.SoundId = consumeSound;
            consumer.ConsumeSound = sound;
        }

        // Above the head of a player standing on the spot, so the price never hides them.
        var pill = MapWorldLabels.Pill(root.Transform, "PriceLabel", new Vector3(0f, 2.7f, 0f), new Vector2(160f, 64f), MapPalette.Pill);
        var ui = root.AddComponent<MapTileReservesConsumerUi>();
        ui.ReservesConsumer = consumer;
        ui.ReserveToBeConsumedLabel = pill.Label;
        ui.Canvas = pill.Canvas;
        ui.Pad = pad.GameObject;
        // On the billboard, not the canvas: the poses set its scale, and the canvas keeps its own to the world.
        var animator = pill.Root.Transform.Parent!.GameObject.AddComponent<Animator>();
        animator.Controller = ShowingController();
        ui.Animator = animator;
        return consumer;
    }

    /// <summary>"IsShowing" true: the element at full size; false: shrunk away.</summary>
    public static AnimatorController ShowingController()
    {
        var controller = new AnimatorController("Showing");
        controller.AddParameter("IsShowing", AnimatorParameterType.Bool);
        var layer = controller.AddLayer("Base");
        var hidden = layer.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = Vector3.Zero));
        var shown = layer.AddState("Shown", new AnimationClip("Shown", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale));
        layer.DefaultState = hidden;
        hidden.AddTransition(shown).When(AnimatorConditionMode.If, "IsShowing");
        shown.AddTransition(hidden).When(AnimatorConditionMode.IfNot, "IsShowing");
        return controller;
    }
}
