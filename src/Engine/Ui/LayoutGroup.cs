using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Lines up its active children (those without <see cref="LayoutElement.IgnoreLayout"/>) in a row or a column,
/// once per UI update, parents before children. Children are anchored to the group's top-left corner. A
/// child's preferred size is its layout element's, else, along an axis the group controls, its label's text
/// size, else its current size.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();
    private readonly List<Vector2> _preferred = new();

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

    /// <summary>The size the children need plus the padding.</summary>
    public Vector2 PreferredSize => Measure(Children()) + new Vector2(Padding.Horizontal, Padding.Vertical);

    internal void Arrange()
    {
        var children = Children();
        var content = Measure(children);
        var preferred = _preferred;
        var main = MainAxis;
        var cross = 1 - main;
        if (FitToContent)
        {
            var size = RectTransform.Size;
            var fitted = Get(content, main) + (main == 0 ? Padding.Horizontal : Padding.Vertical);
            RectTransform.SetSize(main == 0 ? size with { X = fitted } : size with { Y = fitted });
        }
        var rect = RectTransform.Rect;
        var available = rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var extra = children.Count > 0 && Controls(main) && Expands(main) ? MathF.Max(0f, Get(available, main) - Get(content, main)) / children.Count : 0f;
        var used = Get(content, main) + extra * children.Count;
        var alignMain = main == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var alignCross = cross == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var position = (main == 0 ? Padding.Left : Padding.Top) + (Get(available, main) - used) * alignMain;
        for (var i = 0; i < children.Count; i++)
        {
            var sizeMain = Get(preferred[i], main) + extra;
            var sizeCross = Controls(cross) && Expands(cross) ? Get(available, cross) : Get(preferred[i], cross);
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

    /// <summary>Fills the preferred sizes of <paramref name="children"/> and returns their total with the spacing.</summary>
    private Vector2 Measure(List<RectTransform> children)
    {
        var preferred = _preferred;
        preferred.Clear();
        var main = MainAxis;
        var total = Vector2.Zero;
        foreach (var child in children)
        {
            var size = child.Size;
            var element = child.GetComponent<LayoutElement>();
            var text = ControlChildWidth || ControlChildHeight ? TextSize(child) : null;
            var wanted = new Vector2(
                element is { PreferredWidth: >= 0f } ? element.PreferredWidth : ControlChildWidth && text is { } w ? w.X : size.X,
                element is { PreferredHeight: >= 0f } ? element.PreferredHeight : ControlChildHeight && text is { } h ? h.Y : size.Y);
            preferred.Add(wanted);
            total = main == 0
                ? new Vector2(total.X + wanted.X, MathF.Max(total.Y, wanted.Y))
                : new Vector2(MathF.Max(total.X, wanted.X), total.Y + wanted.Y);
        }
        var gaps = Spacing * Math.Max(0, children.Count - 1);
        return main == 0 ? total with { X = total.X + gaps } : total with { Y = total.Y + gaps };
    }

    /// <summary>A child that is a label wants the size of its text, when the group sizes its children.</summary>
    private Vector2? TextSize(RectTransform child) =>
        child.GetComponent<Label>() is { Enabled: true } label ? label.PreferredSize(Context.Ui.TextMeasurer) : null;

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
