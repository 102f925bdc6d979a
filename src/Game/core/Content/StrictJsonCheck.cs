namespace Brindlewick.Saltmere.Content;

/// <summary>
/// What the JSON library reads but JSON does not allow, and so no other tool would read the same way: texts or
/// names in single quotes, and a comma before a closing bracket. Comments are allowed (designers annotate).
/// Run it on a text the library has already parsed.
/// </summary>
internal static class StrictJsonCheck
{
    /// <summary>The line, the position and the problem of the first looseness, or none.</summary>
    public static (int Line, int Position, string Problem)? FindLooseness(string text)
    {
        var line = 1;
        var lineStart = 0;
        int? pendingComma = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                line++;
                lineStart = i + 1;
                continue;
            }
            if (char.IsWhiteSpace(c)) continue;
            if (c == '/' && i + 1 < text.Length && text[i + 1] is '/' or '*')
            {
                i = SkipComment(text, i, ref line, ref lineStart);
                continue;
            }
            if (c is '}' or ']' && pendingComma is { } comma)
                return (line, comma, "a comma before a closing bracket (JSON has no trailing commas)");
            pendingComma = null;
            if (c == '\'') return (line, i - lineStart + 1, "texts and names are written in double quotes, not single quotes");
            if (c == ',') pendingComma = i - lineStart + 1;
            else if (c == '"') i = SkipString(text, i);
        }
        return null;
    }

    // The index of the string's closing quote (the library has already checked that there is one).
    private static int SkipString(string text, int start)
    {
        for (var i = start + 1; i < text.Length; i++)
        {
            if (text[i] == '\\') i++;
            else if (text[i] == '"') return i;
        }
        return text.Length;
    }

    private static int SkipComment(string text, int start, ref int line, ref int lineStart)
    {
        var isBlock = text[start + 1] == '*';
        for (var i = start + 2; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                if (!isBlock) return i - 1;
                line++;
                lineStart = i + 1;
            }
            else if (isBlock && text[i] == '*' && i + 1 < text.Length && text[i + 1] == '/') return i + 1;
        }
        return text.Length;
    }
}
