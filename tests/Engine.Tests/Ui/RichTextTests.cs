/*
 * Checks how tagged text is parsed into lines and styled runs, and what becomes of tags that are
 * malformed or unknown. RichText.Parse takes the text and a base font size, from which relative
 * sizes are worked out. Tests about styles go through SingleLine and read the runs; tests about
 * surviving text compare PlainText, which leaves out the tags that were understood.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui.Text;

namespace Brindlewick.Engine.Tests.Ui;

public sealed class RichTextTests
{
    /// <summary>
    /// With 40 as base, 60% gives 24, 1.5em gives 60 and +10 gives 50, so the different size forms
    /// yield different results.
    /// </summary>
    private const float Base = 40f;

    [Fact]
    public void Amount_over_capacity_format_splits_into_a_plain_run_and_a_small_faded_raised_run()
    {
        var line = SingleLine("15 <alpha=#CC><voffset=0.1em><size=60%>/ 20</size></voffset>");

        Assert.Equal(2, line.Runs.Count);
        // The expected run wraps another string than the parsed one, so this holds only while runs
        // compare their text by characters and not by reference.
        Assert.Equal(new RichTextRun("15 ".AsMemory(), new RichTextStyle(false, Base, 0f, null, 1f)), line.Runs[0]);
        var small = line.Runs[1];
        Assert.Equal("/ 20", small.Text.ToString());
        Assert.Equal(24f, small.Style.FontSize, 3);
        // The offset tag opens before the size tag, so its em is the base size: 0.1 × 40 = 4.
        Assert.Equal(4f, small.Style.VerticalOffset, 3);
        Assert.Equal(0xCC / 255f, small.Style.Alpha, 4);
    }

    [Fact]
    public void Bold_and_colour_nest_and_close_in_order()
    {
        var line = SingleLine("a<b>b<color=#FF0000>c</color>d</b>e");

        Assert.Equal(["a", "b", "c", "d", "e"], line.Runs.Select(run => run.Text.ToString()));
        Assert.Equal([false, true, true, true, false], line.Runs.Select(run => run.Style.Bold));
        Assert.Equal(new Color(1f, 0f, 0f), line.Runs[2].Style.Color);
        // Closing the colour brings back null, meaning no colour set, while the surrounding bold
        // still holds.
        Assert.Null(line.Runs[3].Style.Color);
    }

    [Fact]
    public void Title_format_keeps_size_and_offset_open_to_the_end()
    {
        var line = SingleLine("<b>120<size=60%><voffset=0.2em>/MIN");

        Assert.Equal("120", line.Runs[0].Text.ToString());
        Assert.True(line.Runs[1].Style.Bold);
        Assert.Equal(24f, line.Runs[1].Style.FontSize, 3);
        // Here the size tag comes first, so the em is the reduced size: 0.2 × 24 = 4.8. Swapping
        // the two tags would give 8.
        Assert.Equal(0.2f * 24f, line.Runs[1].Style.VerticalOffset, 3);
    }

    /// <summary>
    /// An empty line between two breaks is kept. A carriage return without a line feed is dropped
    /// and does not split the line.
    /// </summary>
    [Theory]
    [InlineData("a\nb", new[] { "a", "b" })]
    [InlineData("a\r\nb", new[] { "a", "b" })]
    [InlineData("a<br>b", new[] { "a", "b" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("Level\n<size=80%>3</size>", new[] { "Level", "3" })]
    [InlineData("ab\rcd <b>e\rf</b>\r", new[] { "abcd ef" })]
    public void Line_breaks_split_lines(string text, string[] lines)
    {
        var document = RichText.Parse(text, Base);

        Assert.Equal(lines, document.Lines.Select(line => line.PlainText));
    }

    /// <summary>
    /// A sign makes the number relative to the base. Results are held between 0 and 1024, so 40 -
    /// 50 gives 0 and huge finite values give 1024.
    /// </summary>
    [Theory]
    [InlineData("<size=50%>x", 20f)]
    [InlineData("<size=1.5em>x", 60f)]
    [InlineData("<size=12>x", 12f)]
    [InlineData("<size=12px>x", 12f)]
    [InlineData("<size=+10>x", 50f)]
    [InlineData("<size=-10>x", 30f)]
    [InlineData("<size=\"50%\">x", 20f)]
    [InlineData("<size=-50>x", 0f)]
    [InlineData("<size=+1e30>x", 1024f)]
    [InlineData("<size=1e30>x", 1024f)]
    [InlineData("<size=1e30%>x", 1024f)]
    public void Size_tag_forms(string text, float size)
    {
        Assert.Equal(size, SingleLine(text).Runs[0].Style.FontSize, 3);
    }

    [Theory]
    [InlineData("<color=#00FF0080>x", 0f, 1f, 0f, 0x80 / 255f)]
    [InlineData("<#0000FF>x", 0f, 0f, 1f, 1f)]
    [InlineData("<color=red>x", 1f, 0f, 0f, 1f)]
    public void Colour_tag_forms(string text, float r, float g, float b, float a)
    {
        var color = SingleLine(text).Runs[0].Style.Color!.Value;

        // Comparing hex forms rounds the channels to whole bytes, which avoids failures from tiny
        // float differences.
        Assert.Equal(new Color(r, g, b, a).ToHex(), color.ToHex());
    }

    /// <summary>
    /// NaN, infinity and 1e39, which is beyond the range of a float, make the tag invalid, so it
    /// stays visible as typed. The finite 1e30 is accepted and capped instead.
    /// </summary>
    [Theory]
    [InlineData("1 < 2", "1 < 2")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<size=NaN>x", "<size=NaN>x")]
    [InlineData("<size=1e39>x", "<size=1e39>x")]
    [InlineData("<voffset=Infinityem>x", "<voffset=Infinityem>x")]
    [InlineData("<color=#GGGGGG>x", "<color=#GGGGGG>x")]
    [InlineData("x</size></color></b>", "x")]
    [InlineData("<b>unclosed", "unclosed")]
    public void Unknown_or_broken_tags_stay_as_text_and_stray_closings_vanish(string text, string plain)
    {
        Assert.Equal(plain, RichText.Parse(text, Base).PlainText);
    }

    [Fact]
    public void With_rich_text_off_tags_are_plain_text()
    {
        Assert.Equal("<b>x</b>", RichText.Parse("<b>x</b>", Base, richText: false).PlainText);
    }

    [Fact]
    public void Alpha_lasts_until_closed_or_replaced()
    {
        var line = SingleLine("a<alpha=#80>b<alpha=#FF>c<alpha=#00>d</alpha>e");

        Assert.Equal([1f, 0x80 / 255f, 1f, 0f, 1f], line.Runs.Select(run => run.Style.Alpha));
    }

    /// <summary>
    /// Fails the test unless the text parses to exactly one line, so callers can index its runs
    /// directly.
    /// </summary>
    private static RichTextLine SingleLine(string text) => Assert.Single(RichText.Parse(text, Base).Lines);
}
