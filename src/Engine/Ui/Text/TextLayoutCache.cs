using System.Numerics;

namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// The last layout of one text, kept until the parsed text, the scale, the line spacing, the wrap width or the
/// measurer changes, so a text that stays as it is is not split and measured again every frame.
/// </summary>
public sealed class TextLayoutCache
{
    private RichTextDocument? _document;
    private ITextMeasurer? _measurer;
    private float _scale;
    private float _lineSpacing;
    private float _wrapWidth;

    public IReadOnlyList<TextLine> Lines { get; private set; } = [];

    /// <summary>The widest line's width and the lines' total height, in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays the text out as <see cref="TextLayout.Layout"/> does, unless the last call had the same inputs.</summary>
    public TextLayoutCache Update(RichTextDocument document, float scale, float lineSpacing, ITextMeasurer measurer,
        float wrapWidth = float.PositiveInfinity)
    {
        if (ReferenceEquals(document, _document) && ReferenceEquals(measurer, _measurer) && scale == _scale
            && lineSpacing == _lineSpacing && wrapWidth == _wrapWidth)
            return this;
        _document = document;
        _measurer = measurer;
        _scale = scale;
        _lineSpacing = lineSpacing;
        _wrapWidth = wrapWidth;
        Lines = TextLayout.Layout(document, scale, lineSpacing, measurer, wrapWidth);
        var size = Vector2.Zero;
        foreach (var line in Lines) size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.Height);
        Size = size;
        return this;
    }
}
