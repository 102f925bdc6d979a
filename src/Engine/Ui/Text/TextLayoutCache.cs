using System.Numerics;

namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// The last layout of one text, kept until the parsed text, the scale, the line spacing, the wrap width or the
/// measurer changes, so a text that stays as it is is not split and measured again every frame. A text laid out
/// again at another scale (a label that grows and shrinks) reuses its lines and its split into words.
/// </summary>
public sealed class TextLayoutCache
{
    private RichTextDocument? _document;
    private int _documentVersion;
    private ITextMeasurer? _measurer;
    private float _scale;
    private float _lineSpacing;
    private float _wrapWidth;
    private readonly List<TextLine> _lines = new();
    private readonly List<TextLine> _spare = new();
    private readonly List<TextLayout.RunWord> _words = [];
    private bool _areWordsStale = true;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line's width and the lines' total height, in pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays the text out as <see cref="TextLayout.Layout"/> does, unless the last call had the same inputs.</summary>
    public TextLayoutCache Update(RichTextDocument document, float scale, float lineSpacing, ITextMeasurer measurer,
        float wrapWidth = float.PositiveInfinity)
    {
        var isSameText = ReferenceEquals(document, _document) && document.Version == _documentVersion;
        if (isSameText && ReferenceEquals(measurer, _measurer) && scale == _scale && lineSpacing == _lineSpacing && wrapWidth == _wrapWidth)
            return this;
        // Words matter only to wrapping: a label that never wraps keeps none.
        _areWordsStale |= !isSameText;
        if (_areWordsStale && !float.IsPositiveInfinity(wrapWidth))
        {
            TextLayout.WordsInto(document, _words);
            _areWordsStale = false;
        }
        _document = document;
        _documentVersion = document.Version;
        _measurer = measurer;
        _scale = scale;
        _lineSpacing = lineSpacing;
        _wrapWidth = wrapWidth;
        TextLayout.LayoutInto(document, _words, scale, lineSpacing, measurer, wrapWidth, _lines, _spare);
        var size = Vector2.Zero;
        for (var l = 0; l < _lines.Count; l++) size = new Vector2(MathF.Max(size.X, _lines[l].Width), size.Y + _lines[l].Height);
        Size = size;
        return this;
    }
}
