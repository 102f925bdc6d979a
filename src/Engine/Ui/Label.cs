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
    private string? _documentText;
    private float _documentSize;
    private bool _documentRich;
    private readonly TextLayoutCache _measured = new();
    private readonly TextLayoutCache _drawn = new();

    public Label() => RaycastTarget = false;

    [field: SerializeField] public string Text { get; set; } = string.Empty;

    [field: SerializeField] public float FontSize { get; set; } = 32f;

    [field: SerializeField] public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    [field: SerializeField] public bool RichTextEnabled { get; set; } = true;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    [field: SerializeField] public bool WordWrap { get; set; }

    /// <summary>Line height as a multiple of each line's largest font size.</summary>
    [field: SerializeField] public float LineSpacing { get; set; } = 1.15f;

    public override bool IsInvisible => base.IsInvisible || Text.Length == 0;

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
            if (_documentText is null || _documentText != Text || _documentSize != FontSize || _documentRich != RichTextEnabled)
            {
                RichText.ParseInto(_document, Text, FontSize, RichTextEnabled);
                _documentText = Text;
                _documentSize = FontSize;
                _documentRich = RichTextEnabled;
            }
            return _document;
        }
    }
}
