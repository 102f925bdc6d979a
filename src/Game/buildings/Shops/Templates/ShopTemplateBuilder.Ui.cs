using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

// The shop's world-space labels: each on a small canvas of its own, 100 canvas units to a world unit.
internal static partial class ShopTemplateBuilder
{
    private const float CanvasUnitsPerWorldUnit = 100f;

    private static ShopProductionsCountView BuildCountView(ShopTemplateParts parts)
    {
        var canvas = WorldCanvas(parts, "ProductionsCountCanvas", new Vector3(0f, 4.8f, -0.3f), new Vector2(140f, 70f));
        var available = Pill(canvas, "Available", ShopPalette.Pill);
        var label = TextLabel(available, "Count", 44f);
        var notAvailable = Pill(canvas, "NotAvailable", new Brindlewick.Engine.Mathematics.Color(0.6f, 0.2f, 0.2f, 0.85f));
        TextLabel(notAvailable, "Empty", 40f).Text = "0";
        var view = parts.Root.AddComponent<ShopProductionsCountView>();
        view.Configure(label, "{0}", available.GameObject, notAvailable.GameObject, canvas);
        return view;
    }

    /// <summary>A world-space canvas facing the camera from the south, seen through the scene's world camera.</summary>
    internal static RectTransform WorldCanvas(ShopTemplateParts parts, string name, Vector3 localPosition, Vector2 size)
    {
        var rect = RectTransform.Create(name, parts.UiRoot);
        rect.LocalPosition = localPosition;
        rect.LocalScale = new Vector3(1f / CanvasUnitsPerWorldUnit);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 50f * MathF.PI / 180f);
        rect.SizeDelta = size;
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        rect.GameObject.AddComponent<WorldSpaceCanvasCameraInitializer>().Canvas = canvas;
        return rect;
    }

    internal static RectTransform Pill(RectTransform parent, string name, Brindlewick.Engine.Mathematics.Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = 24f;
        // A label in the world; only what has a button takes presses there, so a drag over it still steers.
        image.RaycastTarget = false;
        return rect;
    }

    internal static Label TextLabel(RectTransform parent, string name, float fontSize)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = ShopPalette.Text;
        return label;
    }
}
