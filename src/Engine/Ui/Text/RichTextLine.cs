namespace Brindlewick.Engine.Ui.Text;

/// <summary>One line of a parsed text; an empty line has no runs and the height of the base font size.</summary>
public sealed record RichTextLine(IReadOnlyList<RichTextRun> Runs)
{
    public string PlainText => string.Concat(Runs.Select(run => run.Text));

    /// <summary>The largest font size on the line (the base size for an empty one).</summary>
    public float MaxFontSize(float baseSize) => Runs.Count == 0 ? baseSize : Runs.Max(run => run.Style.FontSize);
}
