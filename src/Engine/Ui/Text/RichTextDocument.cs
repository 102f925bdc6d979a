namespace Brindlewick.Engine.Ui.Text;

/// <summary>A text split into lines of styled runs, ready to measure and draw.</summary>
public sealed record RichTextDocument(IReadOnlyList<RichTextLine> Lines, float BaseFontSize)
{
    /// <summary>The text without tags, lines joined by '\n'.</summary>
    public string PlainText => string.Join('\n', Lines.Select(line => line.PlainText));
}
