using System.Numerics;

namespace Brindlewick.Engine.Ui;

// World UI gives way to the screen elements marked with a WorldUiExclusion: the canvases that follow the world
// are walked like any other, then the ones whose drawn box meets an exclusion leave the draw list.
public sealed partial class UiSystem
{
    private readonly List<(int Start, int End)> _worldRanges = new();
    private readonly List<Rect> _exclusions = new();
    private const float SeenAlpha = 0.1f;

    private static bool FollowsWorld(Canvas canvas) => canvas.RenderMode == CanvasRenderMode.WorldSpace || canvas.FollowsWorld;

    private void NoteExclusion(Matrix3x2 toScreen, Rect local) => _exclusions.Add(ScreenBounds(toScreen, local));

    private void RemoveExcludedWorldUi()
    {
        for (var r = _worldRanges.Count - 1; r >= 0 && _exclusions.Count > 0; r--)
        {
            var (start, end) = _worldRanges[r];
            if (end > start && Meets(DrawnBounds(start, end))) _drawList.RemoveRange(start, end - start);
        }
        _worldRanges.Clear();
        _exclusions.Clear();
    }

    private Rect? DrawnBounds(int start, int end)
    {
        Rect? bounds = null;
        for (var i = start; i < end; i++)
        {
            var item = _drawList[i];
            // What is barely seen (a near-clear area that catches presses around a popup) does not count.
            if (item.Graphic.IsInvisible || item.Alpha * item.Graphic.Color.A < SeenAlpha) continue;
            var box = ScreenBounds(item.LocalToScreen, item.Graphic.RectTransform.Rect);
            bounds = bounds is { } b ? Rect.FromMinMax(Vector2.Min(b.Min, box.Min), Vector2.Max(b.Max, box.Max)) : box;
        }
        return bounds;
    }

    private bool Meets(Rect? bounds)
    {
        if (bounds is not { } box) return false;
        foreach (var exclusion in _exclusions)
        {
            var overlap = box.Intersect(exclusion);
            if (overlap.Width > 0f && overlap.Height > 0f) return true;
        }
        return false;
    }
}
