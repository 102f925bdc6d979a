using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>
/// A zone locker: a stack of banded crates on its cell, a pay-in trigger, and the panel of its conditions. Every
/// locker name content uses gets this look; the names differ in the crates' count.
/// </summary>
public static class MapZoneLockerTemplates
{
    private static readonly Vector3 TriggerSize = new(4f, 2f, 4f);

    public static GameObject Build(string name, ValueCurve speedCurve)
    {
        var root = new GameObject("ZoneLocker_" + name.Replace('/', '_'));
        var obstacle = MapShapes.Child(root.Transform, "Obstacle", Vector3.Zero);
        var crates = 2 + Math.Abs(StableHash(name)) % 3;
        for (var i = 0; i < crates; i++)
        {
            var at = new Vector3(-1.2f + i * 1.2f, 0.5f + (i % 2) * 0.1f, 1.6f);
            MapShapes.Solid(obstacle.Transform, "Crate" + i, MeshFactory.Box(1f), MapPalette.Crate, at, isStatic: false);
            MapShapes.Solid(obstacle.Transform, "Band" + i, MeshFactory.Box(new Vector3(1.04f, 0.15f, 1.04f)), MapPalette.CrateBand, at, isStatic: false);
        }

        var box = root.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        box.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        box.IsTrigger = true;
        var trigger = root.AddComponent<PlayerTrigger>();
        var consumer = root.AddComponent<MapZoneLockerReservesConsumer>();
        consumer.PlayerTrigger = trigger;
        consumer.ConsumeSpeedCurve = speedCurve;
        consumer.ConsumeParticlesAnchor = obstacle.Transform;

        var panel = MapShapes.Child(root.Transform, "Panel", new Vector3(0f, 3.2f, 1.6f));
        var customers = MapWorldLabels.Pill(root.Transform, "CustomersCount", Vector3.Zero, new Vector2(200f, 52f), MapPalette.Pill);
        var customersView = customers.Root.Transform.Parent!.GameObject.AddComponent<MapZoneLockerCustomersCountView>();
        customersView.AmountLabel = customers.Label;
        customersView.GameObject.SetActive(false);
        customersView.Transform.SetParent(null, worldPositionStays: false);

        var view = root.AddComponent<MapZoneLockerView>();
        view.Obstacle = obstacle.Transform;
        view.ChildViewsParent = panel.Transform;
        view.Panel = panel;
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
        mark.SetActive(false);
        var view = root.AddComponent<MapZoneLockerItemConditionView>();
        view.AmountLabel = pill.Label;
        view.CompletedMarkGo = mark;
        return view;
    }

    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = hash * 31 + c;
        return hash;
    }
}
