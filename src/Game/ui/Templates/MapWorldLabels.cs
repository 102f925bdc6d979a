using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Utils.Ui;

namespace Brindlewick.Saltmere.Ui.Templates;

/// <summary>A world-space label on a dark pill that turns to face the camera, as the map's spots and signs show.</summary>
public static class MapWorldLabels
{
    // Canvas units per world unit: a 160 × 64 pill is about 2.7 units wide.
    private const float CanvasScale = 1f / 60f;

    public sealed record Parts(Canvas Canvas, Label Label, RectTransform Root);

    // A corner radius makes a card with rounded corners instead of the pill, for a label of several lines.
    public static Parts Pill(Transform parent, string name, Vector3 localPosition, Vector2 size, Color pill, float? cornerRadius = null)
    {
        var billboard = MapShapes.Child(parent, name, localPosition);
        billboard.AddComponent<BillboardRoot>();
        var rect = RectTransform.Create("Canvas", billboard.Transform);
        rect.SetSize(size);
        rect.LocalScale = new Vector3(CanvasScale);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        rect.GameObject.AddComponent<WorldSpaceCanvasCameraInitializer>().Canvas = canvas;

        if (cornerRadius is { } radius)
        {
            var card = rect.GameObject.AddComponent<Image>();
            card.Shape = ImageShape.RoundedRectangle;
            card.CornerRadius = radius;
            card.Color = pill;
            card.RaycastTarget = false;
        }
        else SlicedCirclePill.AddTo(rect.GameObject, pill);

        var text = RectTransform.Create("Label", rect);
        text.Stretch();
        var label = text.GameObject.AddComponent<Label>();
        label.FontSize = size.Y * 0.6f;
        label.Color = Color.White;
        return new Parts(canvas, label, rect);
    }
}
