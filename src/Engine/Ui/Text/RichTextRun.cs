namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// A piece of one line drawn in one style. <see cref="Text"/> is a stretch of the text it was parsed from (so a run
/// that is part of a text needs no string of its own); two runs are equal when they read the same in the same style.
/// </summary>
public readonly record struct RichTextRun(ReadOnlyMemory<char> Text, RichTextStyle Style)
{
    public bool Equals(RichTextRun other) => Style == other.Style && Text.Span.SequenceEqual(other.Text.Span);

    public override int GetHashCode() => HashCode.Combine(string.GetHashCode(Text.Span), Style);

    public override string ToString() => $"{Text} {Style}";
}
