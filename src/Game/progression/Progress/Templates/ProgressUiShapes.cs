/*
 * Gives the popup's templates one way to place and style their pieces. Rect does the positioning
 * for the texts, icons and buttons, and Panel adds a rounded background to a rectangle the caller
 * already has. Pieces ignore the pointer unless the caller asks otherwise, except for Button,
 * whose background always takes it.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.ProgressUi.Templates;

/// <summary>The few UI pieces the progress popup is built from: rectangles placed from their top-left corner, panels, texts, icons.</summary>
internal static class ProgressUiShapes
{
    public static readonly Color Card = MapPalette.Hex(0x37474F);
    public static readonly Color Row = MapPalette.Hex(0x455A64);
    public static readonly Color Accent = MapPalette.Coin;
    public static readonly Color Muted = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// Anchors and pivot sit at the parent's top-left corner, where y grows upwards, so the
    /// downward offset is negated: (30, 16) becomes an anchored position of (30, -16).
    /// </summary>
    public static RectTransform Rect(RectTransform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        rect.SetSize(size);
        return rect;
    }

    /// <summary>
    /// Adds the Image to the given rectangle's own object rather than to a child. Pass
    /// raycastTarget as true when the panel must catch clicks or serve as a button's target.
    /// </summary>
    public static Image Panel(RectTransform rect, Color color, float cornerRadius = 16f, bool raycastTarget = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = cornerRadius;
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Label Text(RectTransform parent, string name, Vector2 topLeft, Vector2 size, float fontSize, string text = "",
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = Rect(parent, name, topLeft, size).GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Color.White;
        // Keeps the text from taking clicks meant for the button or tab beneath it.
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Equal sides make the ellipse a circle; the colour is left for the caller to set on the
    /// returned image.
    /// </summary>
    public static Image Icon(RectTransform parent, string name, Vector2 topLeft, float size)
    {
        var image = Rect(parent, name, topLeft, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.RaycastTarget = false;
        return image;
    }

    public static Button Button(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color color, string text)
    {
        var rect = Rect(parent, name, topLeft, size);
        // A radius of half the height rounds the ends fully: a 60 by 60 button becomes a circle of
        // radius 30 with a font size of 30, and a wider one a capsule.
        var background = Panel(rect, color, size.Y / 2f, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var label = Text(rect, "Label", Vector2.Zero, size, size.Y * 0.5f, text, TextAnchor.MiddleCenter);
        // Replaces the fixed placement from Text, so the label fills the button's rectangle.
        label.RectTransform.Stretch();
        return button;
    }
}
