/*
 * Runs scroll views, world widgets and world canvases through simulated frames and checks
 * positions, draw list entries and raycasts. Input and scene changes are followed by World.Step
 * before the results are read. ScrollList builds a masked 300 × 200 view over a taller column of
 * items, and Drag plays a whole gesture over several steps. The world tests rely on a pinhole
 * projection centred on (640, 360), where a point at depth z moves 600 / z pixels per world unit.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

public sealed class ScrollAndWidgetTests
{
    /// <summary>
    /// Ten items of 50 and two paddings of 5 make 510 of content in a view 200 high, so it can
    /// scroll by 310. The first drag moves it 150; the second asks for 2700 and stops at the end.
    /// </summary>
    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_within_limits_and_clips_what_lies_outside()
    {
        var ui = new UiScene();
        var (scroll, items) = ScrollList(ui, itemCount: 10);
        var viewport = ui.ScreenRect((RectTransform)scroll.Transform);

        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Drag(ui, new Vector2(640f, 300f), new Vector2(640f, 450f));
        Assert.Equal(viewport.YMax - 5f + 150f, ui.ScreenRect(items[0]).YMax, 0.5f);

        Drag(ui, new Vector2(640f, 300f), new Vector2(640f, 3000f));
        Assert.Equal(viewport.YMin + 5f, ui.ScreenRect(items[^1]).YMin, 0.5f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.01f);

        // An item scrolled out of view still has its draw list entry; only its clip rectangle
        // keeps it off the screen. Here the first item lies between y = 715 and 765, above the
        // view's top at 460.
        var hidden = ui.Context.Ui.DrawList.Single(item => item.Graphic.GameObject == items[0].GameObject);
        Assert.False(hidden.Clip!.Value.Contains(ui.ScreenRect(items[0]).Center));
        // Scrolled content does extend to this point, 10 above the view, so a null result shows
        // that clipping applies to hits as well as drawing.
        Assert.Null(ui.Context.Ui.RaycastTop(new Vector2(640f, viewport.YMax + 10f)));
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_scrolls_instead_of_clicking_the_item_under_it()
    {
        var ui = new UiScene();
        var (_, items) = ScrollList(ui, itemCount: 10);
        var recorder = items[2].GameObject.AddComponent<PressRecorder>();
        var start = ui.ScreenRect(items[2]).Center;

        // The pointer moves up 60 pixels in four steps of 15. The item still gets its down and up,
        // but the drag takes away the click.
        Drag(ui, start, start + new Vector2(0f, 60f));

        Assert.Equal((1, 1, 0), (recorder.Downs, recorder.Ups, recorder.Clicks));
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        var ui = new UiScene();
        var (scroll, _) = ScrollList(ui, itemCount: 10);
        // The pointer has to be over the view, which spans (490, 260) to (790, 460), for the wheel
        // to reach it.
        ui.Input.MovePointer(new Vector2(640f, 360f));

        ui.Input.Scroll(-3f);
        ui.World.Step();

        Assert.True(scroll.VerticalNormalizedPosition < 1f);
    }

    /// <summary>
    /// The point (0, 2, 10) projects to y = 360 + 600 × 2 / 10 = 480. A depth of -10 is behind the
    /// camera, and x = 30 projects to 2440, past the right edge at 1280.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 10f, true, 640f, 480f)]
    [InlineData(5f, 0f, 10f, true, 940f, 360f)]
    [InlineData(0f, 2f, -10f, false, 0f, 0f)]
    [InlineData(30f, 0f, 10f, false, 0f, 0f)]
    public void A_world_widget_sits_over_its_point_and_hides_off_screen(float x, float y, float z, bool shown, float screenX, float screenY)
    {
        var ui = new UiScene();
        var image = ui.Panel("Tag", size: new Vector2(20f, 20f));
        var target = ui.World.Spawn("Target");
        // The target stands 1 below the tested point and WorldOffset adds it back, so the result
        // is right only if the widget applies the offset.
        target.Transform.Position = new Vector3(x, y - 1f, z);
        var widget = image.GameObject.AddComponent<WorldWidget>();
        widget.Camera = new PinholeCamera();
        widget.Target = target.Transform;
        widget.WorldOffset = Vector3.UnitY;

        ui.World.Step();

        Assert.Equal(shown, widget.IsOnScreen);
        Assert.Equal(shown, ui.Context.Ui.DrawList.Any(item => item.Graphic == image));
        if (shown) Assert.Equal(new Vector2(screenX, screenY), ui.ScreenRect(image.RectTransform).Center);
    }

    [Fact]
    public void A_world_canvas_is_drawn_where_its_camera_sees_it_and_not_behind_it()
    {
        var ui = new UiScene();
        var canvas = ui.WorldCanvas("Sign");
        var panel = RectTransform.Create("Panel", canvas.RectTransform);
        panel.Stretch();
        panel.GameObject.AddComponent<Image>();
        ui.World.Step();

        // At depth 10 a world unit is 60 pixels, so the sign of 2 × 1 units covers 120 × 60 around
        // the screen centre.
        UiAssert.Near(new Rect(580f, 330f, 120f, 60f), ui.ScreenRect(panel));
        Assert.Equal(panel.GameObject, ui.Context.Ui.RaycastTop(new Vector2(600f, 350f))?.GameObject);
        Assert.True(panel.TryLocalToScreen(Vector2.Zero, out var centre));
        Assert.Equal(new Vector2(640f, 360f), centre);

        canvas.Transform.Position = new Vector3(0f, 0f, -10f);
        ui.World.Step();
        Assert.DoesNotContain(ui.Context.Ui.DrawList, item => item.Graphic.GameObject == panel.GameObject);
    }

    // The canvas is 2 world units wide; the pinhole camera shows 600 / z pixels per world unit at depth z.
    [Theory]
    [InlineData(10f, 0f, float.PositiveInfinity, float.PositiveInfinity, 1f, 120f)]
    [InlineData(5f, 0f, 80f, float.PositiveInfinity, 1f, 160f)]
    [InlineData(20f, 45f, float.PositiveInfinity, float.PositiveInfinity, 1f, 90f)]
    [InlineData(10f, 0f, float.PositiveInfinity, 1f, 1f, 120f)]
    [InlineData(10f, 0f, float.PositiveInfinity, 1f, 100f, 200f)]
    [InlineData(10f, 0f, float.PositiveInfinity, 1f, 0f, 0f)]
    public void A_world_canvas_shows_within_its_size_limits_whatever_scale_its_content_carries(
        float depth, float minPerWorldUnit, float maxPerWorldUnit, float maxPerCanvasUnit, float contentScale, float width)
    {
        var ui = new UiScene();
        ui.Context.Ui.WorldCanvasLimits = new WorldCanvasSizeLimits(minPerWorldUnit, maxPerWorldUnit, maxPerCanvasUnit);
        var canvas = ui.WorldCanvas("Sign");
        canvas.Transform.Position = new Vector3(0f, 0f, depth);
        var panel = RectTransform.Create("Panel", canvas.RectTransform);
        panel.Stretch();
        // The canvas is 200 of its own units wide and shows at 0.6 pixels per unit at depth 10. A
        // content scale of 100 would make that 60, but the limit of 1 holds it to 200 pixels.
        panel.LocalScale = new Vector3(contentScale, contentScale, 1f);
        panel.GameObject.AddComponent<Image>();
        var label = RectTransform.Create("Label", panel);
        label.SetSize(new Vector2(50f, 20f));
        ui.World.Step();

        var shown = ui.ScreenRect(panel);
        Assert.Equal(width, shown.Width, 0.05f);
        Assert.Equal(640f, shown.Center.X, 0.05f);
        // The label is 50 of the panel's 200 units, so a quarter of the width shows that nested
        // content is limited together with its parent.
        Assert.Equal(width / 4f, ui.ScreenRect(label).Width, 0.05f);
    }

    // The sign covers (580, 330)-(700, 390); the panel is 100 × 100 around its position from the screen's centre.
    [Theory]
    [InlineData(0f, 0f, true, false)]
    [InlineData(-90f, 0f, true, false)]
    [InlineData(-200f, 0f, true, true)]
    [InlineData(0f, 0f, false, true)]
    public void World_ui_that_meets_a_marked_screen_panel_gives_way_to_it(float panelX, float panelY, bool marked, bool signShown)
    {
        var ui = new UiScene();
        var sign = ui.WorldCanvas("Sign");
        var face = RectTransform.Create("Face", sign.RectTransform);
        face.Stretch();
        face.GameObject.AddComponent<Image>();
        var panel = ui.Panel("Counter", position: new Vector2(panelX, panelY));
        // With this off the panel cannot answer the raycast below, so the hit depends on the sign
        // alone.
        panel.RaycastTarget = false;
        if (marked) panel.GameObject.AddComponent<WorldUiExclusion>();
        ui.World.Step();

        Assert.Equal(signShown, ui.Context.Ui.DrawList.Any(item => item.Graphic.GameObject == face.GameObject));
        Assert.Equal(signShown, ui.Context.Ui.RaycastTop(new Vector2(690f, 335f))?.GameObject == face.GameObject);
    }

    private static (ScrollRect Scroll, RectTransform[] Items) ScrollList(UiScene ui, int itemCount)
    {
        var view = ui.Element("Scroll", size: new Vector2(300f, 200f));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = ui.Element("Content", view, new Vector2(300f, 0f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        // The anchors now stretch across the view, so a leftover width of 300 would be added to
        // the view's own. Zero makes the content exactly as wide as the view.
        content.SizeDelta = Vector2.Zero;
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0f, 0f, 5f, 5f);
        // The content's height comes from its items, and it has to exceed the view's 200 for there
        // to be anything to scroll.
        group.FitToContent = true;
        scroll.Content = content;
        var items = Enumerable.Range(0, itemCount).Select(i =>
        {
            var item = ui.Panel($"Item{i}", content, new Vector2(300f, 50f));
            return item.RectTransform;
        }).ToArray();
        ui.World.Step();
        return (scroll, items);
    }

    /// <summary>
    /// Steps the world after the press, after the four evenly spaced moves and after the release,
    /// so that the gesture arrives over several frames and not as one jump.
    /// </summary>
    private static void Drag(UiScene ui, Vector2 from, Vector2 to)
    {
        ui.Input.PressPointer(from);
        ui.World.Step();
        for (var i = 1; i <= 4; i++)
        {
            ui.Input.MovePointer(Vector2.Lerp(from, to, i / 4f));
            ui.World.Step();
        }
        ui.Input.ReleasePointer();
        ui.World.Step();
    }
}
