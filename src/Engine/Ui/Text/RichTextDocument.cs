namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// A text split into lines of styled runs, ready to measure and draw. A label parses each new text of its own into
/// the same document (<see cref="RichText.ParseInto(RichTextDocument, ReadOnlyMemory{char}, float, bool)"/>), keeping its lines, so a text that changes often allocates
/// nothing once its lines and runs have been made; <see cref="Version"/> tells a layout that it changed.
/// </summary>
public sealed class RichTextDocument
{
    private readonly List<RichTextLine> _lines = new();
    private readonly List<RichTextLine> _spare = new();
    private int _lineCount;

    internal RichTextDocument(float baseFontSize) => BaseFontSize = baseFontSize;

    public IReadOnlyList<RichTextLine> Lines => _lines;

    public float BaseFontSize { get; private set; }

    /// <summary>Counts the parses written into this document.</summary>
    internal int Version { get; private set; }

    /// <summary>The text without tags, lines joined by '\n'.</summary>
    public string PlainText => string.Join('\n', Lines.Select(line => line.PlainText));

    internal void Begin(float baseFontSize)
    {
        BaseFontSize = baseFontSize;
        _lineCount = 0;
        Version++;
    }

    /// <summary>
    /// The next line, its runs taken back: the line at the same place in the last text where there was one, so a
    /// run that reads as before keeps its string.
    /// </summary>
    internal RichTextLine NextLine()
    {
        if (_lineCount == _lines.Count)
        {
            if (_spare.Count > 0)
            {
                _lines.Add(_spare[^1]);
                _spare.RemoveAt(_spare.Count - 1);
            }
            else _lines.Add(new RichTextLine());
        }
        var line = _lines[_lineCount++];
        line.Begin();
        return line;
    }

    /// <summary>Sets aside the lines a longer earlier text left after this one's, for a later text to reuse.</summary>
    internal void End()
    {
        if (_lines.Count == _lineCount) return;
        for (var i = _lineCount; i < _lines.Count; i++) _spare.Add(_lines[i]);
        _lines.RemoveRange(_lineCount, _lines.Count - _lineCount);
    }
}
