namespace Brindlewick.Engine.Ui.Text;

/// <summary>One line of a parsed text; an empty line has no runs and the height of the base font size.</summary>
public sealed class RichTextLine
{
    private readonly List<RichTextRun> _runs = new();
    // The runs of the text parsed into this line before, whose text a run that reads the same takes again.
    private readonly List<ReadOnlyMemory<char>> _previous = new();

    internal RichTextLine()
    {
    }

    public IReadOnlyList<RichTextRun> Runs => _runs;

    public string PlainText => string.Concat(Runs.Select(run => run.Text.ToString()));

    /// <summary>The largest font size on the line (the base size for an empty one).</summary>
    public float MaxFontSize(float baseSize) => Runs.Count == 0 ? baseSize : Runs.Max(run => run.Style.FontSize);

    internal void Begin()
    {
        _previous.Clear();
        for (var i = 0; i < _runs.Count; i++) _previous.Add(_runs[i].Text);
        _runs.Clear();
    }

    /// <summary>
    /// Adds a run of <paramref name="text"/>: the stretch of <paramref name="source"/> from <paramref name="start"/>
    /// when the run's characters stand there side by side (-1 when they do not: a lone carriage return dropped
    /// between them), else the text the run at this place had in the last text when it reads the same, else a copy.
    /// </summary>
    internal void Add(ReadOnlySpan<char> text, ReadOnlyMemory<char> source, int start, RichTextStyle style)
    {
        var index = _runs.Count;
        ReadOnlyMemory<char> value;
        if (start >= 0) value = source.Slice(start, text.Length);
        else if (index < _previous.Count && text.SequenceEqual(_previous[index].Span)) value = _previous[index];
        else value = text.ToString().AsMemory();
        _runs.Add(new RichTextRun(value, style));
    }
}
