using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui.Events;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// A scroll view: <see cref="Content"/>, a child of <see cref="Viewport"/>, moves with drags and the wheel and
/// is kept covering the viewport. Put a <see cref="RectMask"/> on the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [field: SerializeField] public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    [field: SerializeField] public RectTransform? Viewport { get; set; }

    [field: SerializeField] public bool Horizontal { get; set; }
    [field: SerializeField] public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    [field: SerializeField] public float ScrollSensitivity { get; set; } = 40f;

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content is null) return 1f;
            var (content, view) = (Content.Placement(), View.Rect);
            var range = content.Height - view.Height;
            if (range <= 0f) return 1f;
            return 1f - Math.Clamp((content.YMax - view.YMax) / range, 0f, 1f);
        }
        set
        {
            if (Content is null) return;
            var (content, view) = (Content.Placement(), View.Rect);
            var range = MathF.Max(0f, content.Height - view.Height);
            var wantedTop = view.YMax + (1f - Math.Clamp(value, 0f, 1f)) * range;
            Content.AnchoredPosition += new Vector2(0f, wantedTop - content.YMax);
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) { }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (Content is null || !View.TryScreenDeltaToLocal(eventData.Delta, out var delta)) return;
        MoveContent(delta);
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) { }

    void IScrollHandler.OnScroll(PointerEventData eventData) => MoveContent(new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity));

    /// <summary>Keeps the content inside its limits; run by the UI update after the content's layout.</summary>
    internal void Clamp()
    {
        if (Content is null) return;
        Content.GetComponent<LayoutGroup>()?.Arrange();
        var (content, view) = (Content.Placement(), View.Rect);
        var shift = Vector2.Zero;
        if (content.Height <= view.Height || content.YMax < view.YMax) shift.Y = view.YMax - content.YMax;
        else if (content.YMin > view.YMin) shift.Y = view.YMin - content.YMin;
        if (content.Width <= view.Width || content.XMin > view.XMin) shift.X = view.XMin - content.XMin;
        else if (content.XMax < view.XMax) shift.X = view.XMax - content.XMax;
        Content.AnchoredPosition += shift;
    }

    private void MoveContent(Vector2 delta)
    {
        if (Content is null) return;
        Content.AnchoredPosition += new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        Clamp();
    }
}
