using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Buildings.Templates;

/// <summary>Pieces the building templates share: solids, trigger volumes, world labels and bars, and the pop effect.</summary>
internal static class BuildingShapes
{
    // World labels are laid out in canvas units and shown at this many world units per canvas unit.
    private const float WorldCanvasScale = 0.01f;

    public static GameObject Node(Transform parent, string name, Vector3 localPosition = default)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, worldPositionStays: false);
        node.Transform.LocalPosition = localPosition;
        return node;
    }

    public static MeshRenderer Solid(Transform parent, string name, Mesh mesh, Color color, Vector3 localPosition)
    {
        var renderer = Node(parent, name, localPosition).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        return renderer;
    }

    public static MeshRenderer Box(Transform parent, string name, Vector3 size, Color color, Vector3 localPosition) =>
        Solid(parent, name, MeshFactory.Box(size), color, localPosition);

    /// <summary>A trigger box standing on the ground, centred on its object.</summary>
    public static T Trigger<T>(Transform parent, string name, Vector3 size) where T : Behaviour, new()
    {
        var node = Node(parent, name);
        GroundBox(node, size).IsTrigger = true;
        return node.AddComponent<T>();
    }

    /// <summary>
    /// A solid box standing on the ground around a building's body: the character slides along it instead of
    /// walking into the building. Customers and drones walk the navigation mesh or fly, so it stands in no one else's way.
    /// </summary>
    public static BoxCollider Wall(Transform parent, Vector3 size, Vector3 localPosition = default) =>
        GroundBox(Node(parent, "BodyCollider", localPosition), size);

    private static BoxCollider GroundBox(GameObject node, Vector3 size)
    {
        var box = node.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        return box;
    }

    public static PlayerTrigger PlayerTrigger(Transform parent, string name, Vector3 size) => Trigger<PlayerTrigger>(parent, name, size);

    /// <summary>A world-space canvas facing the camera, <paramref name="size"/> canvas units wide and high.</summary>
    public static RectTransform WorldCanvas(Transform parent, string name, Vector3 localPosition, Vector2 size)
    {
        var billboard = Node(parent, name + "Billboard", localPosition);
        billboard.AddComponent<BillboardRoot>();
        var rect = RectTransform.Create(name, billboard.Transform);
        rect.SetSize(size);
        rect.LocalScale = new Vector3(WorldCanvasScale);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        rect.GameObject.AddComponent<WorldSpaceCanvasCameraInitializer>().Canvas = canvas;
        return rect;
    }

    public static Image Panel(RectTransform parent, string name, Color color, Vector2 size, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetSize(size);
        rect.AnchoredPosition = position;
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = size.Y / 2f;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Label(RectTransform parent, string name, Vector2 size, Vector2 position, float fontSize = 36f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SetSize(size);
        rect.AnchoredPosition = position;
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = BuildingPalette.Text;
        return label;
    }

    /// <summary>A bar growing rightwards from its left end: its width shows the fill.</summary>
    public static RectTransform Bar(RectTransform parent, string name, Vector2 size, Vector2 position)
    {
        Panel(parent, name + "Back", BuildingPalette.BarBack, size, position);
        var rect = RectTransform.Create(name, parent);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SetSize(new Vector2(0f, size.Y));
        rect.AnchoredPosition = position - new Vector2(size.X / 2f, 0f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = BuildingPalette.BarFill;
        image.RaycastTarget = false;
        return rect;
    }

    /// <summary>A burst of coloured bits that plays by itself when copied: the pop of an unlock.</summary>
    public static GameObject PopFxTemplate(string name, Color color)
    {
        var root = new GameObject(name);
        var system = root.AddComponent<ParticleSystem>();
        system.Loop = false;
        system.Duration = 0.6f;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 24));
        system.StartLifetime = new ParticleRange(0.5f, 0.9f);
        system.StartSpeed = new ParticleRange(2f, 4f);
        system.StartSize = new ParticleRange(0.12f, 0.22f);
        system.StartColor = color;
        system.Shape = ParticleShapeType.Sphere;
        system.ShapeRadius = 0.3f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        return root;
    }

    public static OneShotFxSpawner FxSpawner(Transform parent, string name, GameObject template, Vector3 localPosition)
    {
        var spawner = Node(parent, name, localPosition).AddComponent<OneShotFxSpawner>();
        spawner.FxTemplate = template;
        return spawner;
    }
}
