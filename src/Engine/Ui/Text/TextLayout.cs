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
        var wrap = !float.IsPositiveInfinity(wrapWidth);
        foreach (var source in document.Lines)
        {
            var line = new TextLine(lineSpacing);
            if (source.Runs.Count == 0) line.Grow(document.BaseFontSize * scale);
            foreach (var run in source.Runs)
            {
                var pixelSize = run.Style.FontSize * scale;
                foreach (var word in wrap ? Words(run.Text) : [run.Text])
                {
                    var piece = Measure(measurer, word, run.Style, pixelSize);
                    if (wrap && line.Pieces.Count > 0 && line.Width + piece.Width > wrapWidth && word.Trim().Length > 0)
                    {
                        lines.Add(line);
                        line = new TextLine(lineSpacing);
                        piece = Measure(measurer, word.TrimStart(), run.Style, pixelSize);
                    }
                    line.Add(piece);
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    private static TextPiece Measure(ITextMeasurer measurer, string text, RichTextStyle style, float pixelSize) =>
        new(text, style, pixelSize, measurer.Measure(text, pixelSize, style.Bold));

    /// <summary>Splits after each run of spaces, so every piece but the first begins with a word.</summary>
    private static IEnumerable<string> Words(string text)
    {
        var start = 0;
        for (var i = 1; i < text.Length; i++)
        {
            if (text[i] == ' ' || text[i - 1] != ' ') continue;
            yield return text[start..i];
            start = i;
        }
        if (start < text.Length) yield return text[start..];
    }
}
