/*
 * Draws a label's rich text. DrawLabel has the text laid out at its on-screen scale, then steps
 * down the lines and right along their pieces, passing each to DrawRun. DrawRun picks the font by
 * pixel size and encodes the characters into the shared buffer, which the next piece overwrites.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Text;
using Raylib_cs;
using Color = Brindlewick.Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

internal sealed partial class UiRenderer
{
    private void DrawLabel(Label label, Matrix3x2 localToScreen, Color color, Rectangle? clip)
    {
        // Pixels per UI unit, measured along the transformed up axis, so rotation leaves it
        // unchanged.
        var scale = new Vector2(localToScreen.M21, localToScreen.M22).Length();
        if (scale <= 1e-4f || !ClipTo(clip, null)) return;
        var rect = ScreenRect(localToScreen, label.RectTransform.Rect);
        var layout = label.LayoutAt(scale, rect.Width, _measurer);
        var y = rect.Y + (rect.Height - layout.Size.Y) * label.Alignment.Vertical();
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = rect.X + (rect.Width - line.Width) * label.Alignment.Horizontal();
            var baseline = y + line.Ascent;
            var pieces = line.Pieces;
            for (var p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                var style = piece.Style;
                // A run's own colour replaces the label's RGB, but alphas multiply: 0.5 in a
                // half-faded label gives 0.25.
                var runColor = (style.Color ?? color.WithAlpha(1f)).WithAlpha((style.Color?.A ?? 1f) * color.A * style.Alpha);
                // raylib places text by its top: mixed sizes share a baseline, and a positive
                // offset raises the piece.
                var position = new Vector2(x, baseline - piece.PixelSize * TextLine.AscentShare - style.VerticalOffset * scale);
                DrawRun(piece, position, ToRaylib(runColor));
                x += piece.Width;
            }
            y += line.Height;
        }
    }

    private unsafe void DrawRun(TextPiece piece, Vector2 position, Raylib_cs.Color color)
    {
        var font = _fonts.Get(piece.PixelSize);
        fixed (byte* text = _utf8.Encode(piece.Text.Span))
        {
            Rl.DrawTextEx(font, (sbyte*)text, position, piece.PixelSize, 0f, color);
            // One font file: bold is the same glyphs drawn again a little to the right.
            if (piece.Style.Bold)
                Rl.DrawTextEx(font, (sbyte*)text, position + new Vector2(RaylibTextMeasurer.BoldShift(piece.PixelSize), 0f), piece.PixelSize, 0f, color);
        }
    }
}
