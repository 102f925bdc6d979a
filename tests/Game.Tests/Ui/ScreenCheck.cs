using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>
/// Looks at the screen from the gameplay camera as a player standing on each pad sees it, and lists what is
/// wrong with the world UI there: a widget over the HUD or an open popup, a widget larger than a share of the
/// screen, two interactables' cards over each other.
/// </summary>
internal sealed class ScreenCheck(GameRun run)
{
    /// <summary>The most of the screen one world widget may cover.</summary>
    public const float MaxScreenShare = 0.05f;

    // The roots whose children are the interactables: a tile's content, a placed building, a stand, a stop.
    private static readonly string[] Containers = ["Tiles", "PlacedBuildings", "BoosterStands", "CustomerSpawners"];
    // What walks about or flies has cards of its own that may pass over anything.
    private static readonly string[] Passers = ["Customers", "CustomersVfx", "Drones", "PlayerFx"];

    private readonly record struct Widget(Transform Owner, string Name, Rect Box);

    public List<string> Faults { get; } = [];

    // The map's cells are this wide in world units, their centres at whole multiples of it.
    private const float CellSize = 6f;

    /// <summary>
    /// Stands the character on every pad of the map in turn, then in the middle of every placed tile (where a player
    /// walks between pads), and checks the view from each.
    /// </summary>
    public void AtEveryPad(string when)
    {
        PadsApart(when);
        foreach (var (name, centre, _) in Pads())
        {
            Player.Transform.Position = centre with { Y = 0f };
            run.StepSeconds(1.5f);
            View($"{when}, on {name}");
        }
        var tiles = run.Launch!.GameplayScope!.Resolve<Brindlewick.Saltmere.Gameplay.Map.MapTilesInstantiationService>();
        foreach (var cell in run.Launch.GameplayScope.Resolve<Brindlewick.Saltmere.Data.MapModel>().CellModels.Select(c => c.Coordinate)
                     .Where(tiles.IsInstantiated).ToList())
        {
            Player.Transform.Position = new Vector3(cell.X * CellSize, 0f, cell.Y * CellSize);
            run.StepSeconds(1.5f);
            View($"{when}, amid the tile {cell}");
        }
    }

    public void View(string where)
    {
        run.Context.Ui.Refresh();
        var screen = new Rect(0f, 0f, run.Context.Rendering.ScreenWidth, run.Context.Rendering.ScreenHeight);
        var exclusions = Exclusions();
        var widgets = Widgets(screen);
        var character = CharacterOnScreen();
        foreach (var widget in widgets)
        {
            if (character is { } point && widget.Box.Contains(point)) Faults.Add($"{where}: {widget.Name} {widget.Box} covers the character at {point}");
            if (widget.Box.Width * widget.Box.Height > MaxScreenShare * screen.Width * screen.Height)
                Faults.Add($"{where}: {widget.Name} covers {widget.Box}, more than {MaxScreenShare:P0} of the screen");
            foreach (var (name, box) in exclusions)
                if (Overlaps(widget.Box, box)) Faults.Add($"{where}: {widget.Name} {widget.Box} lies over {name} {box}");
        }
        for (var i = 0; i < widgets.Count; i++)
            for (var j = i + 1; j < widgets.Count; j++)
            {
                var (a, b) = (widgets[i], widgets[j]);
                if (!ReferenceEquals(a.Owner, b.Owner) && Overlaps(a.Box, b.Box)) Faults.Add($"{where}: {a.Name} {a.Box} and {b.Name} {b.Box} overlap");
            }
    }

    // Seen from above, no pad of one interactable reaches into a pad of another.
    private void PadsApart(string when)
    {
        var pads = Pads();
        for (var i = 0; i < pads.Count; i++)
            for (var j = i + 1; j < pads.Count; j++)
            {
                var (a, b) = (pads[i], pads[j]);
                if (!ReferenceEquals(Owner(a.Trigger.Transform), Owner(b.Trigger.Transform)) && Overlaps(Footprint(a.Trigger), Footprint(b.Trigger)))
                    Faults.Add($"{when}: the pads {a.Name} and {b.Name} overlap");
            }
    }

    // The trigger box's ground rectangle in world x and z.
    private static Rect Footprint(PlayerTrigger trigger)
    {
        var box = trigger.GetComponent<BoxCollider>()!;
        var centre = trigger.Transform.TransformPoint(box.Center);
        var size = box.Size * trigger.Transform.LossyScale;
        return new Rect(centre.X - size.X / 2f, centre.Z - size.Z / 2f, size.X, size.Z);
    }

    // The middle of the character's body on screen, where the gameplay camera shows it.
    private Vector2? CharacterOnScreen()
    {
        var camera = run.Context.Scenes.FindObjectsOfType<Brindlewick.Engine.Rendering.Camera>().FirstOrDefault(c => c.GameObject.Name == "WorldCamera");
        if (camera is null) return null;
        var point = camera.WorldToScreenPoint(Player.Position + new Vector3(0f, 0.8f, 0f));
        return point.Z > 0f ? new Vector2(point.X, point.Y) : null;
    }

    private Transform Player => run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform;

    private List<(string Name, Vector3 Centre, PlayerTrigger Trigger)> Pads() =>
        run.Context.Scenes.FindObjectsOfType<PlayerTrigger>()
            .Where(t => t.GameObject.ActiveInHierarchy && t.GetComponent<BoxCollider>() is not null && Owner(t.Transform) is not null)
            .Select(t => (Path(t.Transform), t.Transform.TransformPoint(t.GetComponent<BoxCollider>()!.Center), t))
            .ToList();

    private List<(string Name, Rect Box)> Exclusions() =>
        run.Context.Scenes.FindObjectsOfType<WorldUiExclusion>()
            .Where(e => e.IsActiveAndEnabled && e.Transform is RectTransform { LocalToScreen: not null })
            .Select(e => (e.GameObject.Name, UiSystem.ScreenBounds(((RectTransform)e.Transform).LocalToScreen!.Value, ((RectTransform)e.Transform).Rect)))
            .Where(e => e.Item2.Width > 0f && e.Item2.Height > 0f)
            .ToList();

    // The drawn box of every canvas that follows the world, from this frame's draw list.
    private List<Widget> Widgets(Rect screen)
    {
        var boxes = new Dictionary<Canvas, Rect>();
        foreach (var item in run.Context.Ui.DrawList)
        {
            if (item.Graphic.IsInvisible || item.Alpha <= 0.01f) continue;
            var canvas = RootCanvas(item.Graphic.Transform);
            if (canvas is null || !(canvas.RenderMode == CanvasRenderMode.WorldSpace || canvas.FollowsWorld)) continue;
            var box = UiSystem.ScreenBounds(item.LocalToScreen, item.Graphic.RectTransform.Rect);
            if (box.Width < 1f || box.Height < 1f) continue;
            boxes[canvas] = boxes.TryGetValue(canvas, out var b) ? Rect.FromMinMax(Vector2.Min(b.Min, box.Min), Vector2.Max(b.Max, box.Max)) : box;
        }
        return boxes.Where(p => Overlaps(p.Value, screen) && Owner(p.Key.Transform) is not null)
            .Select(p => new Widget(Owner(p.Key.Transform)!, Path(p.Key.Transform), p.Value)).ToList();
    }

    private static Canvas? RootCanvas(Transform t)
    {
        Canvas? root = null;
        for (var c = t; c is not null; c = c.Parent)
            if (c.GameObject.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root;
    }

    // The interactable a thing belongs to: the object right under its container; none for what passes by. The object
    // itself, not its name: every pay-in spot, spawner and stage sign shares its name with its kind.
    private static Transform? Owner(Transform t)
    {
        for (var c = t; c is not null; c = c.Parent)
        {
            if (Passers.Contains(c.GameObject.Name)) return null;
            if (c.Parent is { } parent && Containers.Contains(parent.GameObject.Name)) return c;
            if (c.Parent is null) return c.GameObject.Name.StartsWith("OrderBoard", StringComparison.Ordinal) ? c : null;
        }
        return null;
    }

    private static bool Overlaps(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.Width > 0.5f && overlap.Height > 0.5f;
    }

    private static string Path(Transform t)
    {
        var path = t.GameObject.Name;
        for (var p = t.Parent; p is not null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }
}
