using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Brindlewick.Engine.Mathematics.Color;

namespace Brindlewick.Engine.Raylib;

internal sealed partial class UiRenderer
{
    /// <summary>Where the baseline sits below the top of a line of the bundled font, as a share of its pixel size.</summary>
    private const float AscentShare = 0.8f;

    private void DrawLabel(Label label, Matrix3x2 localToScreen, Color color, Rectangle? clip)
    {
        var scale = new Vector2(localToScreen.M21, localToScreen.M22).Length();
        if (scale <= 1e-4f || !ClipTo(clip, null)) return;
        var rect = ScreenRect(localToScreen, label.RectTransform.Rect);
        var lines = Layout(label, scale, rect.Width);
        var y = rect.Y + (rect.Height - lines.Sum(line => line.Height)) * label.Alignment.Vertical();
        foreach (var line in lines)
        {
            var x = rect.X + (rect.Width - line.Width) * label.Alignment.Horizontal();
            var baseline = y + line.Ascent;
            foreach (var piece in line.Pieces)
            {
                var style = piece.Style;
                var runColor = (style.Color ?? color.WithAlpha(1f)).WithAlpha((style.Color?.A ?? 1f) * color.A * style.Alpha);
                var position = new Vector2(x, baseline - piece.PixelSize * AscentShare - style.VerticalOffset * scale);
                DrawRun(piece, position, ToRaylib(runColor));
                x += piece.Width;
            }
            y += line.Height;
        }
    }

    private void DrawRun(Piece piece, Vector2 position, Raylib_cs.Color color)
    {
        var font = _fonts.Get(piece.PixelSize);
        Rl.DrawTextEx(font, piece.Text, position, piece.PixelSize, 0f, color);
        // One font file: bold is the same glyphs drawn again a little to the right.
        if (piece.Style.Bold) Rl.DrawTextEx(font, piece.Text, position + new Vector2(BoldShift(piece.PixelSize), 0f), piece.PixelSize, 0f, color);
    }

    private List<Line> Layout(Label label, float scale, float width)
    {
        var lines = new List<Line>();
        var document = label.Document;
        foreach (var source in document.Lines)
        {
            var line = new Line(label.LineSpacing);
            if (source.Runs.Count == 0) line.Empty(document.BaseFontSize * scale);
            foreach (var run in source.Runs)
            {
                var pixelSize = run.Style.FontSize * scale;
                foreach (var word in label.WordWrap ? Words(run.Text) : [run.Text])
                {
                    var piece = Measure(word, run.Style, pixelSize);
                    if (label.WordWrap && line.Pieces.Count > 0 && line.Width + piece.Width > width && word.Trim().Length > 0)
                    {
                        lines.Add(line);
                        line = new Line(label.LineSpacing);
                        piece = Measure(word.TrimStart(), run.Style, pixelSize);
                    }
                    line.Add(piece);
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    private Piece Measure(string text, RichTextStyle style, float pixelSize)
    {
        var width = Rl.MeasureTextEx(_fonts.Get(pixelSize), text, pixelSize, 0f).X;
        return new Piece(text, style, pixelSize, width + (style.Bold ? BoldShift(pixelSize) : 0f));
    }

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

    private static float BoldShift(float pixelSize) => MathF.Max(1f, pixelSize / 28f);

    private readonly record struct Piece(string Text, RichTextStyle Style, float PixelSize, float Width);

    private sealed class Line(float spacing)
    {
        public List<Piece> Pieces { get; } = new();
        public float Width { get; private set; }
        public float Ascent { get; private set; }
        public float Height { get; private set; }

        public void Add(Piece piece)
        {
            Pieces.Add(piece);
            Width += piece.Width;
            Grow(piece.PixelSize);
        }

        public void Empty(float pixelSize) => Grow(pixelSize);

        private void Grow(float pixelSize)
        {
            Ascent = MathF.Max(Ascent, pixelSize * AscentShare);
            Height = MathF.Max(Height, pixelSize * spacing);
        }
    }
}
