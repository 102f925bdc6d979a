/*
 * Checks where UI elements land by building a small scene, setting anchors, pivots, sizes or
 * layout groups, and comparing the resulting rectangles with fixed numbers. Screen y grows upward,
 * so a rectangle's X and Y are its lower left corner and YMax is its top. At 1280 × 720 one canvas
 * unit is one pixel, and other window sizes scale the whole canvas. The fill test reads a local
 * rectangle instead, and the alpha test reads the draw list, calling Refresh first.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

public sealed class RectLayoutTests
{
    /// <summary>
    /// At 1920 × 1080 the canvas scale is 1.5: the panel becomes 300 × 150 and its margin 30, so x
    /// = 1920 - 30 - 300 = 1590 and y = 1080 - 30 - 150 = 900.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 1060f, 600f, 200f, 100f)]
    [InlineData(1920f, 1080f, 1590f, 900f, 300f, 150f)]
    [InlineData(640f, 360f, 530f, 300f, 100f, 50f)]
    public void A_corner_panel_keeps_its_place_and_proportions_at_any_window_size(float width, float height, float x, float y, float w, float h)
    {
        var ui = new UiScene(width, height);
        var panel = ui.Element("Panel", size: new Vector2(200f, 100f));
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.One;
        panel.AnchoredPosition = new Vector2(-20f, -20f);

        UiAssert.Near(new Rect(x, y, w, h), ui.ScreenRect(panel));
    }

    /// <summary>
    /// Doubling only the width scales the canvas by √2, the geometric mean of the ratios 2 and 1.
    /// The margin of 20 becomes 28.28 and the bar 2560 - 2 × 28.28 = 2503.43 wide.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 20f, 20f, 1240f, 40f)]
    [InlineData(2560f, 720f, 28.28f, 28.28f, 2503.43f, 56.57f)]
    public void A_stretched_bar_fills_the_width_between_its_margins(float width, float height, float x, float y, float w, float h)
    {
        var ui = new UiScene(width, height);
        var bar = ui.Element("Bar");
        bar.AnchorMin = new Vector2(0f, 0f);
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.AnchoredPosition = new Vector2(0f, 20f);
        // On the stretched axis SizeDelta is added to the parent's width, so -40 leaves 20 on
        // either side; on the other axis it is the plain height.
        bar.SizeDelta = new Vector2(-40f, 40f);

        UiAssert.Near(new Rect(x, y, w, h), ui.ScreenRect(bar));
    }

    [Fact]
    public void Children_follow_their_parents_offset_and_scale()
    {
        var ui = new UiScene();
        var parent = ui.Element("Parent", size: new Vector2(400f, 200f));
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = ui.Element("Child", parent, new Vector2(100f, 100f));
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0f, 1f);

        // Halved, the parent covers (540, 310) to (740, 410). The child hangs from its top left
        // corner at (540, 410) and shrinks to 50 × 50. The parent's Size stays unscaled.
        UiAssert.Near(new Rect(540f, 360f, 50f, 50f), ui.ScreenRect(child));
        Assert.Equal(new Vector2(400f, 200f), parent.Size);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        var ui = new UiScene();
        var list = ui.Element("List", size: new Vector2(300f, 400f));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10f, 10f, 5f, 5f);
        group.Spacing = 10f;
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        var items = Enumerable.Range(0, 3).Select(i => ui.Element($"Item{i}", list, new Vector2(50f, 50f))).ToArray();
        ui.Element("Hidden", list).GameObject.SetActive(false);

        var top = ui.ScreenRect(list).YMax;
        // Tops step down by 60, an item's height of 50 plus the spacing of 10, starting 5 below
        // the list's top. The width is 300 less 10 of padding on both sides.
        Assert.Equal([top - 5f, top - 65f, top - 125f], items.Select(item => ui.ScreenRect(item).YMax));
        Assert.All(items, item => Assert.Equal(280f, ui.ScreenRect(item).Width, 3));
    }

    [Fact]
    public void A_row_centres_its_children_and_can_grow_to_fit_them()
    {
        var ui = new UiScene();
        var row = ui.Element("Row", size: new Vector2(500f, 100f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = ui.Element("A", row, new Vector2(100f, 40f));
        var b = ui.Element("B", row, new Vector2(60f, 80f));

        var rowRect = ui.ScreenRect(row);
        // The children and the gap take 100 + 20 + 60 = 180 of 500, so 320 is left over and A
        // starts at half of it, 160. B starts at 160 + 100 + 20 = 280.
        UiAssert.Near(new Rect(rowRect.X + 160f, rowRect.Y + 30f, 100f, 40f), ui.ScreenRect(a));
        UiAssert.Near(new Rect(rowRect.X + 280f, rowRect.Y + 10f, 60f, 80f), ui.ScreenRect(b));

        group.FitToContent = true;
        Assert.Equal(180f, ui.ScreenRect(row).Width, 3);
    }

    /// <summary>
    /// A quarter of 100 × 50 is 25 wide or 12.5 high. Origin 1 measures from the far edge, so x =
    /// 50 - 25 = 25. A radial fill reports the whole rectangle.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0, -50f, -25f, 25f, 50f)]
    [InlineData(ImageFillMethod.Horizontal, 1, 25f, -25f, 25f, 50f)]
    [InlineData(ImageFillMethod.Vertical, 0, -50f, -25f, 100f, 12.5f)]
    [InlineData(ImageFillMethod.Vertical, 1, -50f, 12.5f, 100f, 12.5f)]
    [InlineData(ImageFillMethod.Radial360, 0, -50f, -25f, 100f, 50f)]
    public void A_filled_image_shows_the_part_of_its_rectangle_the_fill_gives(ImageFillMethod method, int origin, float x, float y, float w, float h)
    {
        var ui = new UiScene();
        var image = ui.Panel("Bar", size: new Vector2(100f, 50f));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        UiAssert.Near(new Rect(x, y, w, h), image.FilledRect());
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_a_switched_off_nested_canvas_hides_its_subtree()
    {
        var ui = new UiScene();
        var outer = ui.Panel("Outer");
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Panel("Inner", outer.RectTransform);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var nested = ui.Panel("Nested", inner.RectTransform);
        var nestedCanvas = nested.GameObject.AddComponent<Canvas>();
        var leaf = ui.Panel("Leaf", nested.RectTransform);

        ui.Context.Ui.Refresh();
        // The list runs parent before child. Nested and Leaf have no group of their own and take
        // 0.5 × 0.5 = 0.25 from above.
        Assert.Equal([0.5f, 0.25f, 0.25f, 0.25f], ui.Context.Ui.DrawList.Select(item => item.Alpha));

        nestedCanvas.Enabled = false;
        ui.Context.Ui.Refresh();
        Assert.DoesNotContain(ui.Context.Ui.DrawList, item => item.Graphic == leaf || item.Graphic == nested);
    }
}
