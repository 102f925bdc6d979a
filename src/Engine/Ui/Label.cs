using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui.Text;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Text in a rectangle, with the rich-text tags of <see cref="RichText"/> unless <see cref="RichTextEnabled"/>
/// is off. Sizes are canvas units; the backend draws the glyphs at the resulting pixel size, so text stays
/// sharp at any window size. Not a raycast target unless asked, so labels on buttons and on the HUD do not
/// take presses from what lies under them.
/// </summary>
public sealed class Label : Graphic
{
    private readonly RichTextDocument _document = new(32f);
    // The text is a string, or characters copied into the kept buffer by SetText (then the string is made only
    // when Text is read). Both are the text's designer values, so a clone shows what its original shows.
    [SerializeField] private string? _text = string.Empty;
    [SerializeField] private char[]? _chars;
    [SerializeField] private int _charsLength;
    private int _textVersion;
    private int _documentVersion = -1;
    private float _documentSize;
    private bool _documentRich;
    private readonly TextLayoutCache _measured = new();
    private readonly TextLayoutCache _drawn = new();

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text ??= new string(_chars!, 0, _charsLength);
        set
        {
            value ??= string.Empty;
            if (!value.AsSpan().SequenceEqual(TextSpan)) _textVersion++;
            _text = value;
        }
    }

    /// <summary>The text's characters, without making a string of a text given by <see cref="SetText"/>.</summary>
    public ReadOnlySpan<char> TextSpan => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _charsLength);

    /// <summary>
    /// Shows <paramref name="text"/> by copying it into a buffer the label keeps, so a text made in a span (a
    /// counter's number) changes without a string; an equal text changes nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan)) return;
        if (_chars is null || _chars.Length < text.Length) _chars = new char[Math.Max(text.Length, 16)];
        text.CopyTo(_chars);
        _charsLength = text.Length;
        _text = null;
        _textVersion++;
    }

    [field: SerializeField] public float FontSize { get; set; } = 32f;

    [field: SerializeField] public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    [field: SerializeField] public bool RichTextEnabled { get; set; } = true;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    [field: SerializeField] public bool WordWrap { get; set; }

    /// <summary>Line height as a multiple of each line's largest font size.</summary>
    [field: SerializeField] public float LineSpacing { get; set; } = 1.15f;

    public override bool IsInvisible => base.IsInvisible || TextSpan.Length == 0;

    /// <summary>The size the text takes on one line per line break, in canvas units.</summary>
    public Vector2 PreferredSize(ITextMeasurer measurer) => _measured.Update(Document, 1f, LineSpacing, measurer).Size;

    /// <summary>
    /// The text laid out at a pixel scale in a rectangle <paramref name="width"/> pixels wide (which only matters
    /// with <see cref="WordWrap"/>); laid out again only when one of them or the text changes.
    /// </summary>
    public TextLayoutCache LayoutAt(float scale, float width, ITextMeasurer measurer) =>
        _drawn.Update(Document, scale, LineSpacing, measurer, WordWrap ? width : float.PositiveInfinity);

    /// <summary>
    /// The parsed text, cached until the text, size or rich-text switch changes, then parsed again into the same
    /// document (so the label's text may change every frame without allocating for it).
    /// </summary>
    public RichTextDocument Document
    {
        get
        {
            if (_documentVersion != _textVersion || _documentSize != FontSize || _documentRich != RichTextEnabled)
            {
                var source = _text is not null ? _text.AsMemory() : _chars.AsMemory(0, _charsLength);
                RichText.ParseInto(_document, source, FontSize, RichTextEnabled);
                _documentVersion = _textVersion;
                _documentSize = FontSize;
                _documentRich = RichTextEnabled;
            }
            return _document;
        }
    }
}
