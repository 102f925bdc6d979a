using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Text;

namespace Brindlewick.Engine.Tests.Ui;

public sealed class TextLayoutTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();

    [Theory]
    [InlineData(float.PositiveInfinity, new[] { "aaa bbb ccc" })]
    [InlineData(50f, new[] { "aaa bbb ", "ccc" })]
    [InlineData(40f, new[] { "aaa ", "bbb ccc" })]
    [InlineData(30f, new[] { "aaa ", "bbb ", "ccc" })]
    [InlineData(5f, new[] { "aaa ", "bbb ", "ccc" })]
    public void Wrapping_breaks_before_the_word_that_would_pass_the_width(float width, string[] lines)
    {
        var document = RichText.Parse("aaa bbb ccc", 10f);

        var laid = TextLayout.Layout(document, 1f, 1f, Measurer, width);

        Assert.Equal(lines, laid.Select(line => line.PlainText));
    }

    [Fact]
    public void Lines_take_the_height_of_their_largest_run_and_scale_with_the_screen()
    {
        var document = RichText.Parse("ab<size=50%>cd</size>\n<size=200%>e", 10f);

        var laid = TextLayout.Layout(document, 2f, 1.2f, Measurer);

        Assert.Equal([24f, 48f], laid.Select(line => line.Height));
        Assert.Equal([2 * 20f * 0.55f + 2 * 10f * 0.55f, 40f * 0.55f], laid.Select(line => line.Width));
        Assert.Equal([20f, 10f], laid[0].Pieces.Select(piece => piece.PixelSize));
    }

    [Fact]
    public void A_row_that_sizes_its_children_gives_a_label_the_width_of_its_text()
    {
        var ui = new UiScene();
        var row = ui.Element("Row", size: new Vector2(600f, 50f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ControlChildWidth = true;
        group.Spacing = 10f;
        var icon = ui.Element("Icon", row, new Vector2(40f, 40f));
        var text = ui.Element("Amount", row, new Vector2(10f, 40f));
        var label = text.GameObject.AddComponent<Label>();
        label.Text = "<b>1.5k</b>";
        label.FontSize = 20f;

        ui.Context.Ui.Refresh();

        Assert.Equal(4 * 20f * 0.55f * 1.06f, text.Size.X, 0.01f);
        Assert.Equal(40f, icon.Size.X);
        Assert.Equal(ui.ScreenRect(icon).XMax + 10f, ui.ScreenRect(text).X, 0.01f);
    }
}
