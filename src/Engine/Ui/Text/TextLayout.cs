namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// Lays a parsed text out in lines at a pixel scale: sizes are the runs' canvas sizes times the scale, and with
/// wrapping a line breaks before the word that would pass the width (a line always takes its first word).
/// </summary>
public static class TextLayout
{
    public static IReadOnlyList<TextLine> Layout(RichTextDocument document, float scale, float lineSpacing, ITextMeasurer measurer,
        float wrapWidth = float.PositiveInfinity)
    {
        var lines = new List<TextLine>();
        LayoutInto(document, Words(document), scale, lineSpacing, measurer, wrapWidth, lines, []);
        return lines;
    }

    /// <summary>
    /// Lays the text out into <paramref name="lines"/>, taking line objects from <paramref name="spare"/> (where the
    /// previous lines go first) before making new ones, so laying out again at another scale allocates nothing.
    /// <paramref name="words"/> is <see cref="Words(RichTextDocument)"/> of the document.
    /// </summary>
    internal static void LayoutInto(RichTextDocument document, IReadOnlyList<RunWord> words, float scale, float lineSpacing,
        ITextMeasurer measurer, float wrapWidth, List<TextLine> lines, List<TextLine> spare)
    {
        spare.AddRange(lines);
        lines.Clear();
        var wrap = !float.IsPositiveInfinity(wrapWidth);
        var next = 0;
        var runIndex = 0;
        var documentLines = document.Lines;
        for (var l = 0; l < documentLines.Count; l++)
        {
            var line = NewLine(spare, lineSpacing);
            var runs = documentLines[l].Runs;
            if (runs.Count == 0) line.Grow(document.BaseFontSize * scale);
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                var index = runIndex++;
                var pixelSize = run.Style.FontSize * scale;
                if (!wrap)
                {
                    line.Add(Measure(measurer, run.Text, run.Style, pixelSize));
                    continue;
                }
                for (; next < words.Count && words[next].RunIndex == index; next++)
                {
                    var word = words[next];
                    var piece = Measure(measurer, word.Text, run.Style, pixelSize);
                    if (line.Pieces.Count > 0 && line.Width + piece.Width > wrapWidth && !word.IsBlank)
                    {
                        lines.Add(line);
                        line = NewLine(spare, lineSpacing);
                        piece = Measure(measurer, word.Trimmed, run.Style, pixelSize);
                    }
                    line.Add(piece);
                }
            }
            lines.Add(line);
        }
    }

    private static TextLine NewLine(List<TextLine> spare, float lineSpacing)
    {
        if (spare.Count == 0) return new TextLine(lineSpacing);
        var line = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        line.Reset(lineSpacing);
        return line;
    }

    private static TextPiece Measure(ITextMeasurer measurer, string text, RichTextStyle style, float pixelSize) =>
        new(text, style, pixelSize, measurer.Measure(text, pixelSize, style.Bold));

    /// <summary>
    /// Every run's text split after each run of spaces, so every piece but a run's first begins with a word; made
    /// once a text, since they do not change with the scale.
    /// </summary>
    internal static List<RunWord> Words(RichTextDocument document)
    {
        var words = new List<RunWord>();
        WordsInto(document, words);
        return words;
    }

    /// <summary>
    /// <see cref="Words(RichTextDocument)"/> into <paramref name="words"/>, whose earlier words' strings are taken
    /// again where a word reads as before, and a run of one word is its run's own string.
    /// </summary>
    internal static void WordsInto(RichTextDocument document, List<RunWord> words)
    {
        var previous = words.Count;
        var count = 0;
        var runIndex = 0;
        var lines = document.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var runs = lines[l].Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var index = runIndex++;
                var text = runs[r].Text;
                var start = 0;
                for (var i = 1; i < text.Length; i++)
                {
                    if (text[i] == ' ' || text[i - 1] != ' ') continue;
                    Put(words, ref count, previous, index, text, start, i - start);
                    start = i;
                }
                if (start < text.Length) Put(words, ref count, previous, index, text, start, text.Length - start);
            }
        }
        words.RemoveRange(count, words.Count - count);
    }

    private static void Put(List<RunWord> words, ref int count, int previous, int runIndex, string text, int start, int length)
    {
        var span = text.AsSpan(start, length);
        RunWord word;
        if (length == text.Length) word = new RunWord(runIndex, text);
        else if (count < previous && span.SequenceEqual(words[count].Text)) word = new RunWord(runIndex, words[count].Text, words[count].Trimmed);
        else word = new RunWord(runIndex, span.ToString());
        if (count < words.Count) words[count] = word;
        else words.Add(word);
        count++;
    }

    /// <summary>
    /// A word of the document's run number <paramref name="runIndex"/> with its spaces after it; the same without
    /// the spaces before it, for a line's start.
    /// </summary>
    internal readonly struct RunWord(int runIndex, string text, string trimmed)
    {
        public RunWord(int runIndex, string text)
            : this(runIndex, text, text.TrimStart())
        {
        }

        public int RunIndex { get; } = runIndex;
        public string Text { get; } = text;
        public string Trimmed { get; } = trimmed;
        public bool IsBlank { get; } = string.IsNullOrWhiteSpace(text);
    }
}
