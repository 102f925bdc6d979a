using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// Parses the tag subset our labels use: &lt;b&gt;, &lt;size=N%|Nem|N|+N|-N&gt;, &lt;voffset=Nem|N&gt;,
/// &lt;alpha=#AA&gt;, &lt;color=#RRGGBB[AA]|name&gt; (also &lt;#RRGGBB&gt;), their closing tags, &lt;br&gt; and
/// line breaks. A tag we do not know, or one whose value does not parse, stays in the text as typed.
/// </summary>
public static partial class RichText
{
    // The UI runs on one thread; the parser's buffers and stacks are kept there between texts.
    [ThreadStatic] private static ParseState? _state;

    public static RichTextDocument Parse(string? text, float baseFontSize, bool richText = true)
    {
        var document = new RichTextDocument(baseFontSize);
        ParseInto(document, text, baseFontSize, richText);
        return document;
    }

    /// <summary>Parses <paramref name="text"/> into <paramref name="document"/>, reusing its lines; runs are stretches of <paramref name="text"/>.</summary>
    public static void ParseInto(RichTextDocument document, string? text, float baseFontSize, bool richText = true) =>
        ParseInto(document, (text ?? string.Empty).AsMemory(), baseFontSize, richText);

    /// <summary>
    /// Parses characters that are not a string of their own (a label's kept text buffer); runs are stretches of
    /// <paramref name="source"/>, so they read as parsed only until its owner writes into it again.
    /// </summary>
    public static void ParseInto(RichTextDocument document, ReadOnlyMemory<char> source, float baseFontSize, bool richText = true)
    {
        var state = _state ??= new ParseState();
        var text = source.Span;
        state.Begin(document, source, baseFontSize);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\r') continue;
            if (c == '\n')
            {
                state.EndLine();
                continue;
            }
            if (richText && c == '<')
            {
                var after = text[(i + 1)..].IndexOf('>');
                var close = after < 0 ? -1 : i + 1 + after;
                if (close > i && state.TryApplyTag(text.Slice(i + 1, close - i - 1)))
                {
                    i = close;
                    continue;
                }
            }
            state.Append(i);
        }
        state.Finish();
    }

    // Looked up by a tag's characters in place, so an array the parse walks rather than a dictionary of strings.
    private static readonly (string Name, Color Color)[] NamedColors =
    [
        ("white", Color.White), ("black", Color.Black), ("red", Color.Red), ("green", Color.Green),
        ("blue", Color.Blue), ("yellow", Color.Yellow), ("grey", Color.Gray), ("gray", Color.Gray),
        ("orange", new(1f, 0.5f, 0f)), ("purple", new(0.63f, 0.13f, 0.94f)),
    ];
}
