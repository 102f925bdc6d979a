using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Ui.Events;
using Brindlewick.Engine.Ui.Text;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// The UI of one engine context: its root canvases, the per-frame UI update (world widgets, layout groups,
/// scroll views, screen mappings) that yields the draw list, and the event system that routes the pointer.
/// The update runs once a frame, after the cameras, so world canvases and widgets use the frame's final view;
/// the pointer is routed at the start of the next frame against that draw list, which is what is on screen. A
/// frame whose pointer presses, releases or scrolls lays the UI out again first, so a press lands on a UI
/// changed since the last draw (a test that builds a button between frames and clicks it).
/// </summary>
public sealed partial class UiSystem
{
    private readonly EngineContext _context;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _drawList = new();
    private readonly List<Canvas> _ordered = new();
    private readonly Comparison<Canvas> _drawOrder;
    private int _nextCanvasOrder;
    private readonly Dictionary<Canvas, int> _canvasOrder = new();

    internal UiSystem(EngineContext context)
    {
        _context = context;
        _drawOrder = CompareDrawOrder;
        Events = new EventSystem(this, context);
        context.Loop.Add(FramePhase.Poll, () =>
        {
            if (Events.PointerActsThisFrame) Refresh();
            Events.Process();
        }, order: 100);
        context.Loop.Add(FramePhase.Camera, Refresh, order: 1000);
    }

    public EventSystem Events { get; }

    /// <summary>Measures text for layout; an approximation until the backend sets the real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>What to draw, in order, as of the last update.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => _drawList;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>How large world canvases may show on screen; the default bounds nothing.</summary>
    public WorldCanvasSizeLimits WorldCanvasLimits { get; set; } = new();

    /// <summary>Lays the UI out and rebuilds the draw list; the loop calls it, tests may call it after changing the UI.</summary>
    public void Refresh()
    {
        var screen = new Vector2(_context.Rendering.ScreenWidth, _context.Rendering.ScreenHeight);
        _drawList.Clear();
        foreach (var canvas in _canvases) canvas.UpdateScreenMapping(screen, WorldCanvasLimits);
        _ordered.Clear();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsOnScreen) _ordered.Add(canvas);
        _ordered.Sort(_drawOrder);
        foreach (var canvas in _ordered)
        {
            var start = _drawList.Count;
            Walk(canvas, screen);
            if (FollowsWorld(canvas)) _worldRanges.Add((start, _drawList.Count));
        }
        RemoveExcludedWorldUi();
    }

    /// <summary>World canvases first, far to near; then by sorting order; then in the order they appeared.</summary>
    private int CompareDrawOrder(Canvas a, Canvas b)
    {
        var aWorld = a.RenderMode == CanvasRenderMode.WorldSpace;
        var bWorld = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (aWorld != bWorld) return aWorld ? -1 : 1;
        if (aWorld && a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return _canvasOrder[a].CompareTo(_canvasOrder[b]);
    }

    /// <summary>
    /// The topmost raycast target under a screen point, from the last update, across every canvas in draw
    /// order; a <see cref="Graphic.RaycastFallback"/> target only where nothing else is hit.
    /// </summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        Graphic? fallback = null;
        for (var i = _drawList.Count - 1; i >= 0; i--)
        {
            var item = _drawList[i];
            if (!item.BlocksRaycasts || !item.Graphic.RaycastTarget || !item.Graphic.IsActiveAndEnabled) continue;
            if (item.Graphic.RaycastFallback && fallback is not null) continue;
            if (item.Clip is { } clip && !clip.Contains(screenPoint)) continue;
            if (!Matrix3x2.Invert(item.LocalToScreen, out var inverse)) continue;
            if (!item.Graphic.RectTransform.Rect.Contains(Vector2.Transform(screenPoint, inverse))) continue;
            if (!item.Graphic.RaycastFallback) return item.Graphic;
            fallback = item.Graphic;
        }
        return fallback;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        _canvasOrder[canvas] = _nextCanvasOrder++;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _canvasOrder.Remove(canvas);
    }
}
