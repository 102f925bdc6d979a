/*
 * Checks how parsed text is wrapped and measured, and that laying it out repeatedly reuses memory.
 * TextLayout.Layout builds fresh lines and serves as the reference; TextLayoutCache and Label are
 * updated in place and must give the same result. The allocation tests first run the work to fill
 * the buffers, then read the thread's allocated bytes before and after a repeat. The shared
 * measurer counts 0.55 of the font size per character, which is where the expected widths come
 * from.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Text;

namespace Brindlewick.Engine.Tests.Ui;

public sealed class TextLayoutTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();

    /// <summary>
    /// A character is 5.5 wide here. At 40, "aaa bbb" would fit with 38.5, but the space after it
    /// brings 44, so bbb moves down; "bbb ccc" ends the text at 38.5 and fits. At 5 no word fits,
    /// and words stay whole.
    /// </summary>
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

        // Height is the largest run's size × screen scale × line spacing: 10 × 2 × 1.2 = 24, and
        // twice that for the 200% line. The smaller run in the first line does not lower it.
        Assert.Equal([24f, 48f], laid.Select(line => line.Height));
        Assert.Equal([2 * 20f * 0.55f + 2 * 10f * 0.55f, 40f * 0.55f], laid.Select(line => line.Width));
        Assert.Equal([20f, 10f], laid[0].Pieces.Select(piece => piece.PixelSize));
    }

    // A label that pulses lays its text out again every frame at another scale.
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(45f)]
    public void Laying_a_text_out_again_at_other_scales_allocates_nothing_and_matches_a_fresh_layout(float width)
    {
        var document = RichText.Parse("aaa <b>bbb</b> ccc dd\n <size=150%>eee</size> f", 10f);
        var cache = new TextLayoutCache();
        float[] pulse = [1f, 1.2f, 1.5f, 1.2f];
        // These warm-up cycles let the cache grow to what the scales need. Without them the first
        // layouts would count as allocations.
        for (var cycle = 0; cycle < 3; cycle++)
            foreach (var scale in pulse) cache.Update(document, scale, 1.1f, Measurer, width * scale);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var scale in pulse) cache.Update(document, scale, 1.1f, Measurer, width * scale);
        // Ends on a wrap width that does not follow the scale, 49.5 instead of 54 in the wrapped
        // case, so the comparison with the fresh layout covers a combination not seen in the
        // warm-up.
        cache.Update(document, 1.2f, 1.1f, Measurer, width * 1.1f);
        // The difference is taken before the asserts and the fresh layout, because those allocate
        // on the same thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var fresh = TextLayout.Layout(document, 1.2f, 1.1f, Measurer, width * 1.1f);
        Assert.Equal(0, allocated);
        Assert.Equal(fresh.Select(Summary), cache.Lines.Select(Summary));
        // The cache's size is its widest line by the sum of its line heights.
        Assert.Equal(new Vector2(fresh.Max(line => line.Width), fresh.Sum(line => line.Height)), cache.Size);
    }

    // A counter or a timer changes its label's text every second, and the window lays it out again each time: its
    // runs and wrapped words are stretches of the text, so a part that reads otherwise takes no string of its own.
    [Theory]
    [InlineData(float.PositiveInfinity, new[] { "15", "16", "1,024", "", "7 left", "0:59" })]
    [InlineData(45f, new[] { "15", "16", "1,024", "", "0:59" })]
    [InlineData(float.PositiveInfinity, new[] { "15 <alpha=#CC><size=60%>/ 20</size>", "16 <alpha=#CC><size=60%>/ 20</size>", "<b>120</b><size=60%>/MIN", "<b>95</b><size=60%>/MIN" })]
    [InlineData(45f, new[] { "7 coins left to go", "12 coins left, go on", "<b>3</b> of 5 done\nnext: 4", "<b>4</b> of 5 done\nnext: 5" })]
    public void A_label_whose_text_changes_is_parsed_and_laid_out_again_without_allocating(float width, string[] texts)
    {
        var ui = new UiScene();
        var label = ui.Element("Counter", size: new Vector2(200f, 40f)).GameObject.AddComponent<Label>();
        label.FontSize = 10f;
        label.WordWrap = !float.IsPositiveInfinity(width);
        // Two rounds: the lines a shorter text leaves over pile up among the spare ones only in the second.
        for (var round = 0; round < 2; round++)
            foreach (var text in texts) Show(label, text, width);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Repeats the same texts in the same order, so the first follows the last as it did
        // between the warm-up rounds, and storage already grown is enough.
        foreach (var text in texts) Show(label, text, width);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // Each text after another of another shape (more lines, fewer runs, other tags) lays out as a fresh parse of it does.
    [Fact]
    public void A_label_parsed_again_into_its_document_lays_out_as_a_fresh_parse_of_its_text()
    {
        string[] texts =
        [
            "aaa <b>bbb</b> ccc dd\n <size=150%>eee</size> f", "15 <alpha=#CC><voffset=0.1em><size=60%>/ 20</size></voffset>",
            "16 <alpha=#CC><voffset=0.1em><size=60%>/ 20</size></voffset>", "one", "a\nb\nc\nd", "<color=red>x</color> <b>y", "a\nb",
            "<size=nope>kept as typed", "", "aaa bbb",
        ];
        var ui = new UiScene();
        var label = ui.Element("Label", size: new Vector2(200f, 40f)).GameObject.AddComponent<Label>();
        label.FontSize = 10f;
        label.WordWrap = true;
        // Going through the list forwards and then backwards puts neighbouring texts in both
        // orders, so the document has to shrink as well as grow, and leftovers of the previous
        // text would show up.
        foreach (var text in texts.Concat(texts.Reverse()))
        {
            label.Text = text;
            var laid = label.LayoutAt(1.5f, 45f, Measurer);

            // The size must equal the label's FontSize, or the styles of the two parses would
            // differ.
            var fresh = RichText.Parse(text, 10f);
            Assert.Equal(fresh.Lines.Select(line => line.Runs.ToArray()), label.Document.Lines.Select(line => line.Runs.ToArray()));
            Assert.Equal(TextLayout.Layout(fresh, 1.5f, label.LineSpacing, Measurer, 45f).Select(Summary), laid.Lines.Select(Summary));
        }
    }

    // A counter writes its number into a span it reuses and hands the label the characters: the label keeps a copy,
    // so it reads, lays out and clones as the same text given as a string, and a later number changes it in place.
    [Fact]
    public void A_label_given_characters_reads_lays_out_and_clones_as_the_same_string_does()
    {
        string[] texts = ["15", "1.05k", "<b>12.3k</b> / 20", "a\nb", "", "999 coins, more to come", "7"];
        var ui = new UiScene();
        var label = ui.Element("Counter", size: new Vector2(200f, 40f)).GameObject.AddComponent<Label>();
        label.FontSize = 10f;
        label.WordWrap = true;
        // The longest text has 23 characters; CopyTo throws if a text does not fit.
        var buffer = new char[32];
        foreach (var text in texts.Concat(texts.Reverse()))
        {
            text.CopyTo(buffer);
            label.SetText(buffer.AsSpan(0, text.Length));
            // Overwrites the caller's characters before the label is laid out. A label that kept a
            // view of the buffer would now show # signs.
            Array.Fill(buffer, '#');
            var laid = label.LayoutAt(1.5f, 45f, Measurer);

            var fresh = RichText.Parse(text, 10f);
            Assert.Equal(fresh.Lines.Select(line => line.Runs.ToArray()), label.Document.Lines.Select(line => line.Runs.ToArray()));
            Assert.Equal(TextLayout.Layout(fresh, 1.5f, label.LineSpacing, Measurer, 45f).Select(Summary), laid.Lines.Select(Summary));
            Assert.Equal(text.Length == 0, label.IsInvisible);
        }

        label.SetText("4.2k");
        var clone = GameObject.Instantiate(label.GameObject, ui.World.Scene).GetComponent<Label>()!;
        label.SetText("5");
        // The clone must own its characters: changing the first label in place after cloning
        // leaves the clone at 4.2k.
        Assert.Equal(("5", "4.2k"), (label.Text, clone.Text));
        Assert.Equal("4.2k", clone.Document.PlainText);
        label.Text = "by string";
        // Characters set after a string must replace it, so the document may not go on showing the
        // earlier string.
        label.SetText("by characters");
        Assert.Equal("by characters", label.Document.PlainText);
    }

    [Fact]
    public void Numbers_given_as_characters_change_a_label_without_allocating()
    {
        var ui = new UiScene();
        var label = ui.Element("Counter", size: new Vector2(200f, 40f)).GameObject.AddComponent<Label>();
        // Warms up with 0 to 49. The measured run uses 950 to 999, so numbers a digit longer than
        // the warm-up's must fit without new memory too.
        Count(label, 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Count(label, 950);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("999", label.Document.PlainText);
    }

    /// <summary>
    /// Sets fifty consecutive numbers and lays out after each, so parsing and layout are part of
    /// what is measured. The span lives on the stack and is reused, which keeps the helper itself
    /// free of heap allocations.
    /// </summary>
    private static void Count(Label label, int from)
    {
        Span<char> text = stackalloc char[16];
        for (var n = from; n < from + 50; n++)
        {
            n.TryFormat(text, out var written);
            label.SetText(text[..written]);
            label.LayoutAt(1f, float.PositiveInfinity, Measurer);
        }
    }

    private static void Show(Label label, string text, float width)
    {
        label.Text = text;
        label.LayoutAt(1f, width, Measurer);
    }

    /// <summary>
    /// Turns a line into a tuple that compares by value, so lines from separate layouts can be
    /// checked for equality. Pieces are compared by number only.
    /// </summary>
    private static (string, float, float, float, int) Summary(TextLine line) => (line.PlainText, line.Width, line.Ascent, line.Height, line.Pieces.Count);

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

        // Only the four visible characters count: 4 × 20 × 0.55, times 1.06 for bold, is 46.64.
        // The label's given width of 10 is replaced, while the icon, which has no text, keeps its
        // 40.
        Assert.Equal(4 * 20f * 0.55f * 1.06f, text.Size.X, 0.01f);
        Assert.Equal(40f, icon.Size.X);
        Assert.Equal(ui.ScreenRect(icon).XMax + 10f, ui.ScreenRect(text).X, 0.01f);
    }
}
