namespace Brindlewick.Engine.Ui.Text;

/// <summary>A piece of one line drawn in one style.</summary>
public sealed record RichTextRun(string Text, RichTextStyle Style);
