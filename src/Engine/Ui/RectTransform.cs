using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// The transform of a UI element: a rectangle placed in its parent's rectangle by anchors, pivot, anchored
/// position and size delta (see <see cref="RectLayout.Place"/>). UI space has y up. The local x-y scale of the
/// transform scales the element about its pivot. Make UI objects with <see cref="Create"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>A new detached UI object, optionally under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = (RectTransform)GameObject.CreateWith<RectTransform>(name).Transform;
        if (parent is not null) rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    [field: SerializeField] public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    [field: SerializeField] public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    [field: SerializeField] public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    [field: SerializeField] public Vector2 AnchoredPosition { get; set; }
    [field: SerializeField] public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The parent's rectangle, or none for a root (a canvas sizes its own root rectangle).</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>This element's rectangle in its own space, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The current width and height.</summary>
    public Vector2 Size => Placement().Size;

    /// <summary>Sets width and height whatever the anchors (the size delta absorbs the anchored part).</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        SizeDelta = size - (AnchorMax - AnchorMin) * parentSize;
    }

    /// <summary>Anchors to all four corners of the parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Maps this element's own space (pivot at the origin) to its root canvas's space.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if (ParentRect is not { } parent) return Matrix3x2.Identity;
            return LocalToParent(parent) * parent.LocalToCanvas;
        }
    }

    /// <summary>
    /// This element's space to screen pixels as of the last UI update (the walk over the visible tree); none
    /// for an element that was not visible then.
    /// </summary>
    public Matrix3x2? LocalToScreen { get; internal set; }

    /// <summary>A screen point (pixels from the bottom left) in this element's space; false when the element was not on screen.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (LocalToScreen is not { } m || !Matrix3x2.Invert(m, out var inverse)) return false;
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>Where a point of this element's space is on screen (pixels from the bottom left), as last shown.</summary>
    public bool TryLocalToScreen(Vector2 local, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (LocalToScreen is not { } m) return false;
        screenPoint = Vector2.Transform(local, m);
        return true;
    }

    /// <summary>A movement on screen as a movement in this element's space.</summary>
    public bool TryScreenDeltaToLocal(Vector2 screenDelta, out Vector2 local)
    {
        local = default;
        if (LocalToScreen is not { } m || !Matrix3x2.Invert(m, out var inverse)) return false;
        local = Vector2.TransformNormal(screenDelta, inverse);
        return true;
    }

    /// <summary>True when the screen point falls inside this element's rectangle as last shown.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Scale about the pivot, then the pivot's place in the parent's space.</summary>
    internal Matrix3x2 LocalToParent(RectTransform parent) => LocalToParentIn(parent.Rect, out _);

    /// <summary>
    /// <see cref="LocalToParent"/> and <see cref="Rect"/> from the parent's rectangle worked out already: a walk
    /// down the tree passes each element's rectangle to its children instead of each child working it out again
    /// up to the root.
    /// </summary>
    internal Matrix3x2 LocalToParentIn(Rect parentRect, out Rect rect)
    {
        var placed = RectLayout.Place(parentRect, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);
        var size = placed.Size;
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var scale = LocalScale;
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateTranslation(placed.Min + placed.Size * Pivot);
    }

    /// <summary>This element's rectangle in the parent's space.</summary>
    internal Rect Placement()
    {
        if (ParentRect is not { } parent) return RootRect ?? new Rect(-Pivot.X * SizeDelta.X, -Pivot.Y * SizeDelta.Y, SizeDelta.X, SizeDelta.Y);
        return RectLayout.Place(parent.Rect, AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta);
    }

    /// <summary>Set by a root canvas that sizes itself (a screen canvas covers the screen).</summary>
    internal Rect? RootRect { get; set; }
}
