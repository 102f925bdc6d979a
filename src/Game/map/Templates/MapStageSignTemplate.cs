using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Gameplay.Map.Templates;

/// <summary>A locked cell's required-stage sign: a post with a board and the stage number, and a burst played as it goes.</summary>
public static class MapStageSignTemplate
{
    public static MapTileRequiredStageView Build()
    {
        var root = new GameObject("MapTileRequiredStageView");
        var visual = MapShapes.Child(root.Transform, "Visual", Vector3.Zero);
        MapShapes.Solid(visual.Transform, "Frontier", MeshFactory.Box(new Vector3(5.9f, 0.3f, 5.9f)), MapPalette.Locked, new(0f, -0.2f, 0f), isStatic: false);
        MapShapes.Solid(visual.Transform, "Post", MeshFactory.Box(new Vector3(0.15f, 1.4f, 0.15f)), MapPalette.Wood, new(0f, 0.7f, 0f), isStatic: false);
        MapShapes.Solid(visual.Transform, "Board", MeshFactory.Box(new Vector3(1.4f, 0.8f, 0.1f)), MapPalette.SignBoard, new(0f, 1.5f, 0f), isStatic: false);
        var label = MapWorldLabels.Pill(visual.Transform, "StageLabel", new Vector3(0f, 2.4f, 0f), new Vector2(120f, 64f), MapPalette.Pill);

        // The burst is a template of its own: the spawner copies it under the sign's root, where the copy outlives the visuals.
        var burst = new GameObject("UnlockBurst");
        MapShapes.Solid(burst.Transform, "Burst", MeshFactory.Sphere(0.9f, segments: 8, rings: 4), MapPalette.Coin, new(0f, 1.2f, 0f), isStatic: false, lit: false);
        var spawner = root.AddComponent<OneShotFxSpawner>();
        spawner.FxTemplate = burst;
        spawner.Lifetime = 0.3f;

        var target = root.AddComponent<CameraTarget>();
        var view = root.AddComponent<MapTileRequiredStageView>();
        view.StageLabel = label.Label;
        view.CameraTarget = target;
        view.VisualRoot = visual;
        view.UnlockFxSpawner = spawner;
        return view;
    }
}
