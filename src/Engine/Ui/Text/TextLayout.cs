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

    private static TextPiece Measure(ITextMeasurer measurer, ReadOnlyMemory<char> text, RichTextStyle style, float pixelSize) =>
        new(text, style, pixelSize, measurer.Measure(text.Span, pixelSize, style.Bold));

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
    /// <see cref="Words(RichTextDocument)"/> into <paramref name="words"/>, each word a stretch of its run's text, so
    /// words that change with the text need no strings.
    /// </summary>
    internal static void WordsInto(RichTextDocument document, List<RunWord> words)
    {
        words.Clear();
        var runIndex = 0;
        var lines = document.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var runs = lines[l].Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var index = runIndex++;
                var text = runs[r].Text;
                var chars = text.Span;
                var start = 0;
                for (var i = 1; i < chars.Length; i++)
                {
                    if (chars[i] == ' ' || chars[i - 1] != ' ') continue;
                    words.Add(new RunWord(index, text[start..i]));
                    start = i;
                }
                if (start < chars.Length) words.Add(new RunWord(index, text[start..]));
            }
        }
    }

    /// <summary>
    /// A word of the document's run number <paramref name="runIndex"/> with its spaces after it; the same without
    /// the spaces before it, for a line's start.
    /// </summary>
    internal readonly struct RunWord(int runIndex, ReadOnlyMemory<char> text)
    {
        public int RunIndex { get; } = runIndex;
        public ReadOnlyMemory<char> Text { get; } = text;
        public ReadOnlyMemory<char> Trimmed { get; } = text.TrimStart();
        public bool IsBlank { get; } = text.Span.IsWhiteSpace();
    }
}
