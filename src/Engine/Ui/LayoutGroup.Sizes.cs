using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Ui;

public abstract partial class LayoutGroup
{
    private readonly List<ChildSize> _sizes = new();
    private readonly List<float> _lengths = new();

    /// <summary>
    /// The bottom-up pass: the minimum, preferred and flexible sizes of each child (a nested group measured from its
    /// own children first), and the group's own, padding included.
    /// </summary>
    private ChildSize Measure()
    {
        var children = Children();
        var sizes = _sizes;
        sizes.Clear();
        var main = MainAxis;
        var min = Vector2.Zero;
        var preferred = Vector2.Zero;
        var flexibleSum = 0f;
        foreach (var child in children)
        {
            var size = SizeOf(child);
            sizes.Add(size);
            min = Accumulate(min, size.Min, main);
            preferred = Accumulate(preferred, size.Preferred, main);
            flexibleSum += Get(size.Flexible, main);
        }

        var gaps = Spacing * Math.Max(0, children.Count - 1);
        var extra = new Vector2(Padding.Horizontal, Padding.Vertical) + (main == 0 ? new Vector2(gaps, 0f) : new Vector2(0f, gaps));
        return new ChildSize(min + extra, preferred + extra, Vector2.Zero, flexibleSum);
    }

    private static Vector2 Accumulate(Vector2 total, Vector2 size, int main) => main == 0
        ? new Vector2(total.X + size.X, MathF.Max(total.Y, size.Y))
        : new Vector2(MathF.Max(total.X, size.X), total.Y + size.Y);

    /// <summary>
    /// Along each axis: the layout element's value when it sets one; else a nested group's measured size where this
    /// group sizes the child or the nested group fits itself to its content; else a label's text size where this
    /// group sizes the child; else the child's current size. A minimum defaults to the preferred size, so children
    /// only shrink below it when a designer allows.
    /// </summary>
    private ChildSize SizeOf(RectTransform child)
    {
        var current = child.Size;
        var element = child.GetComponent<LayoutElement>() is { Enabled: true } e ? e : null;
        var group = child.GetComponent<LayoutGroup>() is { Enabled: true } g ? g : null;
        var measured = group?.Measure();
        Vector2? text = (ControlChildWidth || ControlChildHeight) && child.GetComponent<Label>() is { Enabled: true } label
            ? label.PreferredSize(Context.Ui.TextMeasurer)
            : null;
        var preferred = Vector2.Zero;
        var min = Vector2.Zero;
        var flexible = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var fromGroup = measured is { } m && (Controls(axis) || (group!.FitToContent && group.MainAxis == axis)) ? m : (ChildSize?)null;
            var wanted = element?.Preferred(axis) is >= 0f and var p ? p
                : fromGroup is { } fg ? Get(fg.Preferred, axis)
                : Controls(axis) && text is { } t ? Get(t, axis)
                : Get(current, axis);
            var least = element?.Min(axis) is >= 0f and var mn ? mn
                : fromGroup is { } fm ? MathF.Min(Get(fm.Min, axis), wanted)
                : wanted;
            preferred = Set(preferred, axis, wanted);
            min = Set(min, axis, MathF.Min(least, wanted));
            flexible = Set(flexible, axis, element?.Flexible(axis) is > 0f and var f ? f : 0f);
        }

        return new ChildSize(min, preferred, flexible, 0f);
    }

    /// <summary>
    /// The top-down pass along the main axis: children the group sizes shrink from preferred toward minimum when
    /// room is short, and share spare room by their flexible weights (or evenly with force-expand).
    /// </summary>
    private List<float> MainLengths(float available, float minTotal, float preferredTotal, float flexibleSum)
    {
        var lengths = _lengths;
        lengths.Clear();
        var main = MainAxis;
        var controls = Controls(main);
        var count = _sizes.Count;
        var gaps = Spacing * Math.Max(0, count - 1);
        var room = available - gaps;
        var shrink = controls && room < preferredTotal - gaps && preferredTotal > minTotal
            ? Math.Clamp((room - (minTotal - gaps)) / (preferredTotal - minTotal), 0f, 1f)
            : 1f;
        var spare = controls ? MathF.Max(0f, room - (preferredTotal - gaps)) : 0f;
        for (var i = 0; i < count; i++)
        {
            var size = _sizes[i];
            var length = MathEx.LerpUnclamped(Get(size.Min, main), Get(size.Preferred, main), shrink);
            if (flexibleSum > 0f) length += spare * Get(size.Flexible, main) / flexibleSum;
            else if (controls && Expands(main)) length += spare / count;
            lengths.Add(length);
        }

        return lengths;
    }

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>Sizes along both axes; <see cref="FlexibleSum"/> is the group's total flexible weight along its main axis.</summary>
    private readonly record struct ChildSize(Vector2 Min, Vector2 Preferred, Vector2 Flexible, float FlexibleSum);
}
