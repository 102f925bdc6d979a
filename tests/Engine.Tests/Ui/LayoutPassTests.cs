/*
 * Checks the sizes and places that layout groups give their children, including groups within
 * groups. Each test builds a small tree, calls Refresh once and compares screen rectangles with
 * sums worked out by hand. The helpers make the groups, labels and sized elements, and Screen
 * turns an element's rectangle into screen bounds. A single Refresh is the point: a layout that
 * needed a second pass to settle would fail.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

/// <summary>Layout groups size bottom-up and place top-down, so nested groups are right after one UI update.</summary>
public sealed class LayoutPassTests
{
    [Fact]
    public void A_column_of_fitted_sub_columns_settles_in_one_update()
    {
        var ui = new UiScene();
        // Starts only 20 high, so the expected height can come only from fitting to the content.
        var column = Group<VerticalLayoutGroup>(ui, "Column", ui.Root, new Vector2(100f, 20f), fit: true);
        var subs = new RectTransform[2];
        for (var s = 0; s < 2; s++)
        {
            var sub = Group<VerticalLayoutGroup>(ui, $"Sub{s}", column.RectTransform, new Vector2(100f, 20f), fit: true);
            sub.Spacing = 10f;
            for (var i = 0; i < 3; i++) ui.Element($"Item{s}{i}", sub.RectTransform, new Vector2(100f, 40f));
            subs[s] = sub.RectTransform;
        }

        ui.Context.Ui.Refresh();

        var outer = Screen(column.RectTransform);
        // A sub-column is 3 * 40 for its items plus 2 * 10 for the gaps, so 140. Two of them
        // without spacing make 280.
        Assert.Equal(280f, outer.Height, 3);
        Assert.Equal(outer.YMax, Screen(subs[0]).YMax, 3);
        // Y grows upward here, so the second sub-column has its top edge 140 below that of the
        // column.
        Assert.Equal(outer.YMax - 140f, Screen(subs[1]).YMax, 3);
        Assert.Equal(140f, Screen(subs[1]).Height, 3);
        // The last item of the last sub-column has to touch the bottom of the column, which ties
        // the innermost places to the outermost size.
        Assert.Equal(outer.YMin, Screen(subs[1].GetChild(2) as RectTransform ?? throw new InvalidOperationException()).YMin, 3);
    }

    [Fact]
    public void A_hud_row_sizes_labels_and_a_nested_row_by_their_content_in_one_update()
    {
        var ui = new UiScene();
        var row = Group<HorizontalLayoutGroup>(ui, "Row", ui.Root, new Vector2(600f, 60f));
        row.Spacing = 10f;
        row.ControlChildWidth = true;
        var title = Text(ui, "Title", row.RectTransform, "Coins");
        var counter = Group<HorizontalLayoutGroup>(ui, "Counter", row.RectTransform, new Vector2(100f, 40f), fit: true);
        counter.Spacing = 5f;
        counter.ControlChildWidth = true;
        var icon = ui.Element("Icon", counter.RectTransform, new Vector2(30f, 30f));
        icon.GameObject.AddComponent<LayoutElement>().PreferredWidth = 30f;
        var amount = Text(ui, "Amount", counter.RectTransform, "1,250");
        var measurer = ui.Context.Ui.TextMeasurer;

        ui.Context.Ui.Refresh();

        var titleWidth = title.PreferredSize(measurer).X;
        // The counter's width is the icon's 30, the gap of 5 and the measured text. Text is
        // measured with the same measurer as the UI uses, so the test holds for any font.
        var counterWidth = 30f + 5f + amount.PreferredSize(measurer).X;
        Assert.Equal(titleWidth, Screen(title.RectTransform).Width, 3);
        Assert.Equal(counterWidth, Screen(counter.RectTransform).Width, 3);
        Assert.Equal(Screen(row.RectTransform).XMin + titleWidth + 10f, Screen(counter.RectTransform).XMin, 3);
        // The amount begins after the icon and the gap: 30 + 5 = 35.
        Assert.Equal(Screen(counter.RectTransform).XMin + 35f, Screen(amount.RectTransform).XMin, 3);
    }

    /// <summary>
    /// Both children prefer 100. In a row of 300 the spare 100 is shared 1 to 3, giving 125 and
    /// 175; without weights it stays unused. In a row of 150 or 175, A gives up the missing 50 or
    /// 25, while B, with -1 as its minimum, keeps 100. At 120, A stops at its minimum of 50 and the
    /// row overflows by 30.
    /// </summary>
    [Theory]
    [InlineData(300f, -1f, 1f, 3f, 125f, 175f)]
    [InlineData(300f, -1f, 0f, 0f, 100f, 100f)]
    [InlineData(150f, 50f, 0f, 0f, 50f, 100f)]
    [InlineData(175f, 50f, 0f, 0f, 75f, 100f)]
    [InlineData(120f, 50f, 0f, 0f, 50f, 100f)]
    public void Children_shrink_toward_their_minimum_and_share_spare_room_by_flexible_weight(
        float rowWidth, float minA, float flexibleA, float flexibleB, float widthA, float widthB)
    {
        var ui = new UiScene();
        var row = Group<HorizontalLayoutGroup>(ui, "Row", ui.Root, new Vector2(rowWidth, 50f));
        row.ControlChildWidth = true;
        var a = Sized(ui, row.RectTransform, "A", minA, flexibleA);
        var b = Sized(ui, row.RectTransform, "B", -1f, flexibleB);

        ui.Context.Ui.Refresh();

        Assert.Equal(widthA, Screen(a).Width, 3);
        Assert.Equal(widthB, Screen(b).Width, 3);
    }

    private static RectTransform Sized(UiScene ui, RectTransform parent, string name, float min, float flexible)
    {
        // The element starts 10 wide, unlike its preferred 100, so a result based on its old size
        // would stand out.
        var rect = ui.Element(name, parent, new Vector2(10f, 50f));
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 100f;
        element.MinWidth = min;
        element.FlexibleWidth = flexible;
        return rect;
    }

    private static T Group<T>(UiScene ui, string name, RectTransform parent, Vector2 size, bool fit = false) where T : LayoutGroup, new()
    {
        var group = ui.Element(name, parent, size).GameObject.AddComponent<T>();
        group.FitToContent = fit;
        return group;
    }

    private static Label Text(UiScene ui, string name, RectTransform parent, string text)
    {
        // The width of 100 is only a start value; a parent with ControlChildWidth replaces it with
        // the width of the text.
        var label = ui.Element(name, parent, new Vector2(100f, 40f)).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 24f;
        return label;
    }

    /// <summary>
    /// LocalToScreen can be null, and Value then throws, so call this only after Refresh.
    /// </summary>
    private static Rect Screen(RectTransform rect) => UiSystem.ScreenBounds(rect.LocalToScreen!.Value, rect.Rect);
}
