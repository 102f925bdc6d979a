using System.Numerics;

namespace Brindlewick.Engine.Ui;

/// <summary>The anchor rule: where a child rectangle lies inside its parent's.</summary>
public static class RectLayout
{
    /// <summary>
    /// The anchors mark a region of the parent (normalised); the child's size is that region's size plus
    /// <paramref name="sizeDelta"/>, and its pivot sits at <paramref name="anchoredPosition"/> from the point of
    /// the region that the pivot names. The result is in the parent's space.
    /// </summary>
    public static Rect Place(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var regionMin = parent.PointAt(anchorMin);
        var regionMax = parent.PointAt(anchorMax);
        var size = regionMax - regionMin + sizeDelta;
        var pivotPosition = Vector2.Lerp(regionMin, regionMax, pivot) + anchoredPosition;
        var min = pivotPosition - size * pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
