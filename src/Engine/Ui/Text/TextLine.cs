namespace Brindlewick.Engine.Ui.Text;

/// <summary>One laid-out line: its pieces, width, the baseline's depth below the line's top, and its height.</summary>
public sealed class TextLine(float lineSpacing)
{
    private float _lineSpacing = lineSpacing;

    /// <summary>Where the baseline sits below the top of a line, as a share of the font's pixel size.</summary>
    public const float AscentShare = 0.8f;

    private readonly List<TextPiece> _pieces = new();

    public IReadOnlyList<TextPiece> Pieces => _pieces;
    public float Width { get; private set; }
    public float Ascent { get; private set; }
    public float Height { get; private set; }

    public string PlainText => string.Concat(_pieces.Select(piece => piece.Text.ToString()));

    /// <summary>Empties the line for another layout, keeping its storage.</summary>
    internal void Reset(float lineSpacing)
    {
        _lineSpacing = lineSpacing;
        _pieces.Clear();
        Width = Ascent = Height = 0f;
    }

    internal void Add(TextPiece piece)
    {
        _pieces.Add(piece);
        Width += piece.Width;
        Grow(piece.PixelSize);
    }

    internal void Grow(float pixelSize)
    {
        Ascent = MathF.Max(Ascent, pixelSize * AscentShare);
        Height = MathF.Max(Height, pixelSize * _lineSpacing);
    }
}
