using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Lines up its active children (those without <see cref="LayoutElement.IgnoreLayout"/>) in a row or a column, in
/// two passes each UI update: sizes are gathered bottom-up (a nested group is measured from its own children before
/// its parent uses it, labels by their text), then placed top-down, so nested rows and columns settle in one update.
/// Children are anchored to the group's top-left corner. See <see cref="LayoutElement"/> for a child's minimum,
/// preferred and flexible sizes.
/// </summary>
public abstract partial class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();

    [field: SerializeField] public RectOffset Padding { get; set; }
    [field: SerializeField] public float Spacing { get; set; }
    [field: SerializeField] public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The group sets its children's widths (to their preferred width, or more with force-expand).</summary>
    [field: SerializeField] public bool ControlChildWidth { get; set; }

    [field: SerializeField] public bool ControlChildHeight { get; set; }

    /// <summary>With control of the width: share spare room along the row, or fill the column's width.</summary>
    [field: SerializeField] public bool ChildForceExpandWidth { get; set; }

    [field: SerializeField] public bool ChildForceExpandHeight { get; set; }

    /// <summary>Resizes the group along its main axis to fit its children (scroll view contents).</summary>
    [field: SerializeField] public bool FitToContent { get; set; }

    /// <summary>0 lays out along x (a row), 1 along y (a column, top to bottom).</summary>
    protected abstract int MainAxis { get; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The size the children need plus the padding (nested groups measured from their own children).</summary>
    public Vector2 PreferredSize => Measure().Preferred;

    internal void Arrange()
    {
        var content = Measure();
        var children = _children;
        var sizes = _sizes;
        var main = MainAxis;
        var cross = 1 - main;
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        if (FitToContent)
        {
            var size = RectTransform.Size;
            var fitted = Get(content.Preferred, main);
            RectTransform.SetSize(main == 0 ? size with { X = fitted } : size with { Y = fitted });
        }

        var rect = RectTransform.Rect;
        var available = rect.Size - padding;
        var lengths = MainLengths(Get(available, main), Get(content.Min - padding, main), Get(content.Preferred - padding, main), content.FlexibleSum);
        var used = Spacing * Math.Max(0, children.Count - 1);
        for (var i = 0; i < lengths.Count; i++) used += lengths[i];
        var alignMain = main == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var alignCross = cross == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var position = (main == 0 ? Padding.Left : Padding.Top) + (Get(available, main) - used) * alignMain;
        for (var i = 0; i < children.Count; i++)
        {
            var sizeMain = lengths[i];
            var child = sizes[i];
            var fills = Controls(cross) && (Expands(cross) || Get(child.Flexible, cross) > 0f);
            var sizeCross = fills ? MathF.Max(Get(available, cross), Get(child.Min, cross)) : Get(child.Preferred, cross);
            var crossPosition = (cross == 0 ? Padding.Left : Padding.Top) + (Get(available, cross) - sizeCross) * alignCross;
            var size = main == 0 ? new Vector2(sizeMain, sizeCross) : new Vector2(sizeCross, sizeMain);
            var topLeft = main == 0 ? new Vector2(position, crossPosition) : new Vector2(crossPosition, position);
            Place(children[i], rect, topLeft, size);
            position += sizeMain + Spacing;
        }
    }

    /// <summary>Puts a child with its top-left corner at <paramref name="offset"/> (x right, y down) from the group's top-left.</summary>
    private static void Place(RectTransform child, Rect rect, Vector2 offset, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        var pivotPosition = new Vector2(rect.XMin + offset.X + size.X * child.Pivot.X, rect.YMax - offset.Y - size.Y + size.Y * child.Pivot.Y);
        child.AnchoredPosition = pivotPosition - new Vector2(rect.XMin, rect.YMax);
    }

    private List<RectTransform> Children()
    {
        var list = _children;
        list.Clear();
        foreach (var child in Transform.ChildList)
        {
            if (child is not RectTransform rect || !child.GameObject.ActiveSelf) continue;
            if (child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true }) continue;
            list.Add(rect);
        }
        return list;
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
