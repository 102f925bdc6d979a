namespace Brindlewick.Engine.Ui.Text;

/// <summary>A piece of one line drawn in one style.</summary>
public readonly record struct RichTextRun(string Text, RichTextStyle Style);
