namespace Brindlewick.Engine.Ui.Text;

/// <summary>A run of one style laid on a line: its text, size and width in pixels.</summary>
public readonly record struct TextPiece(string Text, RichTextStyle Style, float PixelSize, float Width);
