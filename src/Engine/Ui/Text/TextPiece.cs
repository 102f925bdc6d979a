namespace Brindlewick.Engine.Ui.Text;

/// <summary>A run of one style laid on a line: its text (a stretch of the label's text), size and width in pixels.</summary>
public readonly record struct TextPiece(ReadOnlyMemory<char> Text, RichTextStyle Style, float PixelSize, float Width);
