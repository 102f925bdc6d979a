/*
 * Builds a guide arrow in code: a root at the given position, a child node that holds both meshes,
 * and a view and presenter on the root. The view scales and switches off just the child node, so
 * the root with its two components is not switched off with the arrow.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Map.Guides.Templates;

/// <summary>A guide arrow: a cone pointing down with a short shaft, hovering over its cell.</summary>
public static class MapGuideTemplates
{
    private static readonly Color Arrow = MapPalette.Hex(0xFFB300);

    public static GameObject BuildArrow(MapGuideId id, Vector3 position)
    {
        var root = new GameObject("Guide_" + id.Name);
        root.Transform.Position = position;
        var tweenRoot = BuildingShapes.Node(root.Transform, "Arrow", Vector3.Zero);
        var head = MapShapes.Solid(tweenRoot.Transform, "Head", MeshFactory.Cone(0.45f, 0.7f, 8), Arrow, new Vector3(0f, 2.2f, 0f), isStatic: false);
        // Half a turn about X tips the cone over so that it points down at the cell.
        head.Transform.LocalRotation = QuaternionEx.Euler(180f, 0f, 0f);
        MapShapes.Solid(tweenRoot.Transform, "Shaft", MeshFactory.Cylinder(0.16f, 0.8f, 6), Arrow, new Vector3(0f, 2.9f, 0f), isStatic: false);

        var view = root.AddComponent<MapGuideView>();
        view.TweenRoot = tweenRoot.Transform;
        view.HideEase = Ease.InBack;
        view.HideDuration = 0.25f;
        view.ShowFxSpawner = BuildingShapes.FxSpawner(root.Transform, "ShowFx", BuildingShapes.PopFxTemplate("GuidePop", Arrow),
            new Vector3(0f, 2.2f, 0f));
        // The id and view must be set before the presenter starts: its Start returns without
        // subscribing when either is null.
        var presenter = root.AddComponent<MapGuidePresenter>();
        presenter.MapGuideId = id;
        presenter.View = view;
        return root;
    }
}
