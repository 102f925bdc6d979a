/*
 * Assembles a zone locker as an object tree and wires its parts together by reference. The
 * obstacle and the worker are built first with their animators, then the pay-in trigger with its
 * consumer, then the condition panel with a trigger of its own. The view is added last because it
 * takes references to the finished animators, event delegate, rows parent and count template.
 * Condition rows are built separately, and the view is given the panel's rows object as the parent
 * for child views.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>
/// A zone locker: a stack of banded crates with a worker beside it, a pay-in trigger, and the panel of its
/// conditions shown while the player is on the cell. Every locker name content uses gets this look; the names
/// differ in the crates' count.
/// </summary>
public static class MapZoneLockerTemplates
{
    private static readonly Vector3 TriggerSize = new(4f, 2f, 4f);
    /// <summary>
    /// Reaches 3 units from the centre where the pay-in box reaches 2, so a player walking in meets
    /// the panel's trigger before the paying one.
    /// </summary>
    private static readonly Vector3 PanelTriggerSize = new(6f, 2f, 6f);

    public static GameObject Build(string name, ValueCurve speedCurve, SoundId? consumeSound)
    {
        var root = new GameObject("ZoneLocker_" + name.Replace('/', '_'));
        var obstacle = MapShapes.Child(root.Transform, "Obstacle", new Vector3(0f, 0f, 1.6f));
        // The remainder is 0 to 2, so a locker has 2 to 4 crates, and the same name gets the same
        // count on every run.
        var crates = 2 + Math.Abs(StableHash(name)) % 3;
        for (var i = 0; i < crates; i++)
        {
            // Crates run along X from -1.2 in steps of 1.2, the odd ones raised by 0.1: a fourth
            // crate stands at 2.4, 0.6. The row is not re-centred for the count.
            var at = new Vector3(-1.2f + i * 1.2f, 0.5f + (i % 2) * 0.1f, 0f);
            MapShapes.Solid(obstacle.Transform, "Crate" + i, MeshFactory.Box(1f), MapPalette.Crate, at, isStatic: false);
            // Slightly wider than the unit crate, so the band stands 0.02 proud of each side
            // instead of sharing its faces.
            MapShapes.Solid(obstacle.Transform, "Band" + i, MeshFactory.Box(new Vector3(1.04f, 0.15f, 1.04f)), MapPalette.CrateBand, at, isStatic: false);
        }
        var obstacleAnimator = obstacle.AddComponent<Animator>();
        obstacleAnimator.Controller = MapZoneLockerAnimations.Obstacle();
        // Sits on the same object as the animator whose burst clip carries the explosion and
        // hidden events.
        var events = obstacle.AddComponent<MapZoneLockerObstacleAnimatorEventsDelegate>();

        var worker = MapShapes.Child(root.Transform, "Worker", new Vector3(1.9f, 0f, 0.4f));
        MapShapes.Solid(worker.Transform, "Body", MeshFactory.Capsule(0.28f, 1.1f, segments: 8, capRings: 2), MapPalette.CrateBand, new(0f, 0.55f, 0f), isStatic: false);
        MapShapes.Solid(worker.Transform, "Head", MeshFactory.Sphere(0.22f, segments: 8, rings: 4), MapPalette.Skin, new(0f, 1.3f, 0f), isStatic: false);
        var workerAnimator = worker.AddComponent<Animator>();
        workerAnimator.Controller = MapZoneLockerAnimations.Worker();

        var payIn = MapShapes.Child(root.Transform, "PayInTrigger", Vector3.Zero);
        var box = payIn.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        // Raised by half its height, so the box stands on the ground, from 0 to 2, rather than
        // being half sunk in it.
        box.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        box.IsTrigger = true;
        var trigger = payIn.AddComponent<PlayerTrigger>();
        var consumer = root.AddComponent<MapZoneLockerReservesConsumer>();
        consumer.PlayerTrigger = trigger;
        consumer.ConsumeSpeedCurve = speedCurve;
        consumer.ConsumeParticlesAnchor = obstacle.Transform;
        // Without a sound id no Sound component is added and the consumer's ConsumeSound is left
        // unassigned.
        if (consumeSound is not null)
        {
            var sound = root.AddComponent<Sound>();
            sound.SoundId = consumeSound;
            consumer.ConsumeSound = sound;
        }

        // The panel shows while the player is on the locker's cell.
        var show = MapShapes.Child(root.Transform, "PanelTrigger", Vector3.Zero);
        var showBox = show.AddComponent<BoxCollider>();
        showBox.Size = PanelTriggerSize;
        showBox.Center = new Vector3(0f, PanelTriggerSize.Y / 2f, 0f);
        showBox.IsTrigger = true;
        var panel = MapShapes.Child(root.Transform, "Panel", new Vector3(0f, 3.2f, 1.6f));
        var panelAnimator = panel.AddComponent<Animator>();
        // This controller starts in its hidden state, so the panel has zero scale until
        // "IsShowing" becomes true.
        panelAnimator.Controller = MapPayInSpotTemplate.ShowingController();
        var showing = panel.AddComponent<MapZoneLockerUiShowingAnimation>();
        showing.ShowTrigger = show.AddComponent<PlayerTrigger>();
        showing.Animator = panelAnimator;
        // Rows hang under the animated panel, so they grow and shrink with it.
        var rows = MapShapes.Child(panel.Transform, "Rows", Vector3.Zero);

        var customers = MapWorldLabels.Pill(root.Transform, "CustomersCount", Vector3.Zero, new Vector2(200f, 52f), MapPalette.Pill);
        // The component goes on the pill root's parent, so that switching off and detaching that
        // object takes the whole label along.
        var customersView = customers.Root.Transform.Parent!.GameObject.AddComponent<MapZoneLockerCustomersCountView>();
        customersView.AmountLabel = customers.Label;
        // Kept as an inactive template outside the locker's tree: it neither shows on the locker
        // nor belongs to its children, and the view reaches it by reference.
        customersView.GameObject.SetActive(false);
        customersView.Transform.SetParent(null, worldPositionStays: false);

        var view = root.AddComponent<MapZoneLockerView>();
        view.ObstacleAnimator = obstacleAnimator;
        view.ObstacleAnimatorEventsDelegate = events;
        view.WorkerAnimator = workerAnimator;
        view.ChildViewsParent = rows.Transform;
        view.UiShowingAnimation = showing;
        view.CustomersCountViewTemplate = customersView;
        view.CameraTarget = root.AddComponent<CameraTarget>();
        return root;
    }

    /// <summary>One condition row of a locker's panel: "now/required" on a dark pill.</summary>
    public static MapZoneLockerItemConditionView BuildConditionView()
    {
        var root = new GameObject("ZoneLockerCondition");
        var pill = MapWorldLabels.Pill(root.Transform, "Amount", Vector3.Zero, new Vector2(200f, 52f), MapPalette.Pill);
        var mark = MapShapes.Child(root.Transform, "Completed", new Vector3(1.9f, 0f, 0f));
        MapShapes.Solid(mark.Transform, "Tick", MeshFactory.Sphere(0.25f, segments: 8, rings: 4), MapPalette.Grass, Vector3.Zero, isStatic: false, lit: false);
        // Off from the start, so a new row does not look completed before its view turns the mark
        // on.
        mark.SetActive(false);
        var view = root.AddComponent<MapZoneLockerItemConditionView>();
        view.AmountLabel = pill.Label;
        view.CompletedMarkGo = mark;
        return view;
    }

    /// <summary>
    /// Used instead of string.GetHashCode, which .NET seeds differently in each process, so the
    /// crate count would change between runs. For "A" it gives 17 * 31 + 65 = 592, remainder 1,
    /// hence 3 crates. Changing the constants changes the look of existing lockers.
    /// </summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = hash * 31 + c;
        return hash;
    }
}
