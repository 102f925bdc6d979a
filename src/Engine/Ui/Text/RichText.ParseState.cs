/*
 * Turns text with inline tags into runs of characters that share one style, added line by line to
 * a document. Begin must come first and Finish last; between them the caller feeds plain
 * characters to Append by source index, tags to TryApplyTag and line breaks to EndLine. Characters
 * gather in a buffer until Flush hands them to the current line with the style then in force. Each
 * change of style therefore flushes first, or text already read would take on the new style.
 */
using System.Globalization;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Ui.Text;

public static partial class RichText
{
    /// <summary>The open tags and the line being read while one text is parsed; kept for the next text.</summary>
    private sealed class ParseState
    {
        /// <summary>
        /// The innermost open tag is on top. An empty stack means the base size, no offset or no
        /// colour.
        /// </summary>
        private readonly Stack<float> _sizes = new();
        private readonly Stack<float> _offsets = new();
        private readonly Stack<Color> _colors = new();
        private char[] _text = new char[64];
        private int _length;
        // Where the run being read starts in the source, while its characters stand there side by side.
        private int _start;
        /// <summary>
        /// Turns false once a character is skipped: a run started at index 4 with two characters
        /// expects 6 next, so 9 breaks it and Flush passes -1 for the start.
        /// </summary>
        private bool _isContiguous;
        private RichTextDocument? _document;
        private RichTextLine? _line;
        private ReadOnlyMemory<char> _source;
        private float _baseSize;
        /// <summary>
        /// A count, so text after the inner of two nested closing tags is still bold.
        /// </summary>
        private int _bold;
        /// <summary>
        /// A single value with no nesting: the closing tag goes back to 1, not to an earlier alpha.
        /// </summary>
        private float _alpha = 1f;

        /// <summary>The largest font size or vertical offset a tag may ask for, in canvas units.</summary>
        private const float MaxFontSize = 1024f;

        private float Size => _sizes.Count > 0 ? _sizes.Peek() : _baseSize;
        private float Offset => _offsets.Count > 0 ? _offsets.Peek() : 0f;

        /// <summary>
        /// Resets all style state, so tags left open in the last text don't leak into this one.
        /// Append sets the run's start itself when the buffer is empty.
        /// </summary>
        public void Begin(RichTextDocument document, ReadOnlyMemory<char> source, float baseFontSize)
        {
            _sizes.Clear();
            _offsets.Clear();
            _colors.Clear();
            _length = 0;
            _bold = 0;
            _alpha = 1f;
            _source = source;
            _baseSize = baseFontSize;
            _document = document;
            document.Begin(baseFontSize);
            _line = document.NextLine();
        }

        /// <summary>Adds the source's character at <paramref name="index"/> to the run being read.</summary>
        public void Append(int index)
        {
            if (_length == 0)
            {
                _start = index;
                _isContiguous = true;
            }
            else if (index != _start + _length) _isContiguous = false;
            if (_length == _text.Length) Array.Resize(ref _text, _length * 2);
            _text[_length++] = _source.Span[index];
        }

        /// <summary>
        /// Flushes before moving on, so the characters land on the line they were read for. Open
        /// tags carry over to the next line.
        /// </summary>
        public void EndLine()
        {
            Flush();
            _line = _document!.NextLine();
        }

        /// <summary>
        /// The flush still needs the line and the source, so they are dropped only after it;
        /// letting go of them keeps this reused object from holding the last text in memory.
        /// </summary>
        public void Finish()
        {
            Flush();
            _document!.End();
            _document = null;
            _line = null;
            _source = default;
        }

        /// <summary>
        /// False means an unknown name or a missing or unusable value, and leaves the style and the
        /// buffer untouched. A closing tag with nothing open still counts as applied.
        /// </summary>
        public bool TryApplyTag(ReadOnlySpan<char> tag)
        {
            // Read in place: a label whose text changes every second parses its tags every second.
            tag = tag.Trim();
            var equals = tag.IndexOf('=');
            var name = (equals >= 0 ? tag[..equals] : tag).Trim();
            var hasValue = equals >= 0;
            var value = hasValue ? tag[(equals + 1)..].Trim().Trim("\"'") : default;

            // The short colour form shares the colour stack, so the ordinary closing colour tag
            // ends it.
            if (name.StartsWith('#') && !hasValue) return Push(_colors, ParseColor(name));
            if (Is(name, "b")) { Flush(); _bold++; return true; }
            // Stops at zero; a negative count would swallow the next opening tag.
            if (Is(name, "/b")) { Flush(); _bold = Math.Max(0, _bold - 1); return true; }
            if (Is(name, "br")) { EndLine(); return true; }
            if (Is(name, "size")) return hasValue && Push(_sizes, Clamp(ParseSize(value)));
            if (Is(name, "/size")) return Pop(_sizes);
            // Relative offsets use the size in force here: 50% inside size 40 gives 20.
            if (Is(name, "voffset")) return hasValue && Push(_offsets, ClampOffset(ParseLength(value, Size)));
            if (Is(name, "/voffset")) return Pop(_offsets);
            if (Is(name, "color")) return hasValue && Push(_colors, ParseColor(value));
            if (Is(name, "/color")) return Pop(_colors);
            if (Is(name, "alpha"))
            {
                if (!hasValue || !TryParseAlpha(value, out var alpha)) return false;
                Flush();
                _alpha = alpha;
                return true;
            }
            if (Is(name, "/alpha")) { Flush(); _alpha = 1f; return true; }
            return false;
        }

        private static bool Is(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

        private bool Push<T>(Stack<T> stack, T? value) where T : struct
        {
            if (value is null) return false;
            Flush();
            stack.Push(value.Value);
            return true;
        }

        private bool Pop<T>(Stack<T> stack)
        {
            Flush();
            if (stack.Count > 0) stack.Pop();
            return true;
        }

        private void Flush()
        {
            if (_length == 0) return;
            Color? color = _colors.Count > 0 ? _colors.Peek() : null;
            _line!.Add(_text.AsSpan(0, _length), _source, _isContiguous ? _start : -1, new RichTextStyle(_bold > 0, Size, Offset, color, _alpha));
            _length = 0;
        }

        /// <summary>
        /// A signed value steps from the base size, not the enclosing tag's: with base 20, +4 gives
        /// 24 even inside size 40. Only a bare number may follow the sign, so +50% is rejected.
        /// </summary>
        private float? ParseSize(ReadOnlySpan<char> value)
        {
            if (value.StartsWith('+') || value.StartsWith('-'))
                return TryNumber(value[1..], out var delta) ? _baseSize + (value[0] == '+' ? delta : -delta) : null;
            return ParseLength(value, _baseSize);
        }

        /// <summary>N% and Nem are relative to <paramref name="reference"/>; N and Npx are canvas units.</summary>
        private static float? ParseLength(ReadOnlySpan<char> value, float reference)
        {
            if (value.EndsWith('%')) return TryNumber(value[..^1], out var percent) ? reference * percent / 100f : null;
            if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
                return TryNumber(value[..^2], out var em) ? reference * em : null;
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            return TryNumber(value, out var units) ? units : null;
        }

        // NaN and values beyond float's range (which parse as infinity) are no numbers: the tag stays as typed.
        private static bool TryNumber(ReadOnlySpan<char> text, out float value) =>
            float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

        // A size below zero would mirror the glyphs and a huge one overflows the layout's sums.
        private static float? Clamp(float? size) => size is { } s ? Math.Clamp(s, 0f, MaxFontSize) : null;

        /// <summary>
        /// Offsets may be negative, so the limit applies both ways: -2000 becomes -1024.
        /// </summary>
        private static float? ClampOffset(float? offset) => offset is { } o ? Math.Clamp(o, -MaxFontSize, MaxFontSize) : null;

        private static Color? ParseColor(ReadOnlySpan<char> value)
        {
            if (value.StartsWith('#')) return Color.TryParseHex(value, out var hex) ? hex : null;
            foreach (var (name, color) in NamedColors)
                if (value.Equals(name, StringComparison.OrdinalIgnoreCase)) return color;
            return null;
        }

        /// <summary>
        /// Takes exactly two hex digits after any leading #, so 50 means 80 / 255, about 0.31, and
        /// 50% fails.
        /// </summary>
        private static bool TryParseAlpha(ReadOnlySpan<char> value, out float alpha)
        {
            alpha = 1f;
            var hex = value.TrimStart('#');
            if (hex.Length != 2 || !byte.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b)) return false;
            alpha = b / 255f;
            return true;
        }
    }
}
