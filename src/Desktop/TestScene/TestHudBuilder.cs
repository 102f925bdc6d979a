/*
 * Assembles a HUD under one canvas root, which Build adds to the scene before hanging the elements
 * beneath it. Element creates a sized rect, Anchored pins it to a point of its parent, and Image
 * and Text give it something to show. Build then hands the bar, ring, button and its label to a
 * HudDemo component on the root, and returns the stick and canvas so the caller can connect them.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui;

namespace Saltmere.Desktop.TestScene;

/// <summary>The test scene's HUD: the drag area, a rich-text title, a filled bar, a ring, a click counter and a world label.</summary>
internal sealed class TestHudBuilder(Scene scene)
{
    private static readonly Color Panel = new(0.1f, 0.14f, 0.22f, 0.85f);

    public (DragStick Stick, Canvas Canvas) Build(Camera? camera, Transform player)
    {
        var root = RectTransform.Create("HUD");
        var canvas = root.GameObject.AddComponent<Canvas>();
        // RectTransform.Create is given no scene, so the root has to be added here; later elements
        // name it, or one of its descendants, as their parent.
        scene.AddRootObject(root.GameObject);

        var stickArea = Element("Stick area", root, Vector2.Zero);
        stickArea.Stretch();
        stickArea.GameObject.AddComponent<Image>().Color = Color.Clear;
        var stick = stickArea.GameObject.AddComponent<DragStick>();

        var title = Anchored(Element("Title", root, new Vector2(520f, 70f)), new Vector2(0.5f, 1f), new Vector2(0f, -16f));
        Image(title, Panel, ImageShape.RoundedRectangle).CornerRadius = 18f;
        Text(title, "<b>Saltmere</b> <size=60%><color=#9FD8FF>test field</color></size>  <color=#FFD24A>120</color> <alpha=#CC><voffset=0.1em><size=60%>/ 500</size></voffset>", 34f);

        var barBack = Anchored(Element("Bar", root, new Vector2(360f, 34f)), new Vector2(0.5f, 1f), new Vector2(0f, -100f));
        // Half the 34-unit height, which turns the bar's ends into half circles.
        Image(barBack, Panel, ImageShape.RoundedRectangle).CornerRadius = 17f;
        var fill = Element("Fill", barBack, Vector2.Zero);
        fill.Stretch();
        // A negative delta on a stretched rect insets it: 8 units less in each direction makes the
        // fill 26 high, and the radius of 13 below is again half of that. Change these numbers
        // together.
        fill.SizeDelta = new Vector2(-8f, -8f);
        var bar = Image(fill, new Color(0.35f, 0.85f, 0.4f), ImageShape.RoundedRectangle);
        bar.CornerRadius = 13f;
        bar.FillMethod = ImageFillMethod.Horizontal;

        var ringRect = Anchored(Element("Ring", root, new Vector2(70f, 70f)), new Vector2(1f, 1f), new Vector2(-60f, -60f));
        Image(ringRect, Panel, ImageShape.Ellipse);
        var ringFill = Element("Sector", ringRect, new Vector2(56f, 56f));
        var ring = Image(ringFill, new Color(1f, 0.8f, 0.25f), ImageShape.Ellipse);
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillOrigin = 2;

        var buttonRect = Anchored(Element("Button", root, new Vector2(240f, 72f)), new Vector2(0.5f, 0f), new Vector2(0f, 110f)); // clear of the banner strip
        Image(buttonRect, new Color(0.2f, 0.45f, 0.9f), ImageShape.RoundedRectangle).CornerRadius = 36f;
        var button = buttonRect.GameObject.AddComponent<Button>();
        var buttonLabel = Text(buttonRect, "", 30f);

        var tag = Element("Player label", root, new Vector2(150f, 40f));
        Image(tag, Panel, ImageShape.RoundedRectangle).CornerRadius = 20f;
        Text(tag, "<b>You</b> <size=70%><color=#FFB060>WASD / drag</color></size>", 22f);
        var widget = tag.GameObject.AddComponent<WorldWidget>();
        widget.Camera = camera;
        widget.Target = player;
        // Raises the label's anchor point 1.4 world units along y from the player.
        widget.WorldOffset = new Vector3(0f, 1.4f, 0f);

        var demo = root.GameObject.AddComponent<HudDemo>();
        demo.Bar = bar;
        demo.Ring = ring;
        demo.Button = button;
        demo.ButtonLabel = buttonLabel;
        return (stick, canvas);
    }

    private static RectTransform Element(string name, RectTransform parent, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        return rect;
    }

    private static RectTransform Anchored(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        // With anchors and pivot at one point, the position is the gap between matching edges. The
        // title, at (0.5, 1) with y -16, has its top 16 units below the parent's top and, being 70
        // high, ends at 86; the bar starts at 100.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// Shares its name with the component type; a call finds this method, while a type argument
    /// still finds the type.
    /// </summary>
    private static Image Image(RectTransform rect, Color color, ImageShape shape)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    private static Label Text(RectTransform parent, string text, float size)
    {
        // The label gets a stretched child of its own, so its rect stays separate from the one
        // holding the background image.
        var rect = RectTransform.Create("Text", parent);
        rect.Stretch();
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
