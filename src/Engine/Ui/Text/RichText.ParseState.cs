using System.Globalization;
using System.Text;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Ui.Text;

public static partial class RichText
{
    /// <summary>The open tags and the runs and lines made so far while one text is read.</summary>
    private sealed class ParseState(float baseSize)
    {
        private readonly List<RichTextLine> _lines = new();
        private readonly List<RichTextRun> _runs = new();
        private readonly StringBuilder _text = new();
        private readonly Stack<float> _sizes = new();
        private readonly Stack<float> _offsets = new();
        private readonly Stack<Color> _colors = new();
        private int _bold;
        private float _alpha = 1f;

        /// <summary>The largest font size or vertical offset a tag may ask for, in canvas units.</summary>
        private const float MaxFontSize = 1024f;

        private float Size => _sizes.Count > 0 ? _sizes.Peek() : baseSize;
        private float Offset => _offsets.Count > 0 ? _offsets.Peek() : 0f;

        public void Append(char c) => _text.Append(c);

        public void EndLine()
        {
            Flush();
            _lines.Add(new RichTextLine(_runs.ToArray()));
            _runs.Clear();
        }

        public RichTextDocument Finish()
        {
            EndLine();
            return new RichTextDocument(_lines, baseSize);
        }

        public bool TryApplyTag(ReadOnlySpan<char> tag)
        {
            var tagText = tag.Trim().ToString();
            var equals = tagText.IndexOf('=');
            var name = (equals >= 0 ? tagText[..equals] : tagText).Trim().ToLowerInvariant();
            var value = equals >= 0 ? tagText[(equals + 1)..].Trim().Trim('"', '\'') : null;

            if (name.StartsWith('#') && value is null) return Push(_colors, ParseColor(name));
            switch (name)
            {
                case "b": Flush(); _bold++; return true;
                case "/b": Flush(); _bold = Math.Max(0, _bold - 1); return true;
                case "br": EndLine(); return true;
                case "size": return value is not null && Push(_sizes, Clamp(ParseSize(value)));
                case "/size": return Pop(_sizes);
                case "voffset": return value is not null && Push(_offsets, ClampOffset(ParseLength(value, Size)));
                case "/voffset": return Pop(_offsets);
                case "color": return value is not null && Push(_colors, ParseColor(value));
                case "/color": return Pop(_colors);
                case "alpha":
                    if (value is null || !TryParseAlpha(value, out var alpha)) return false;
                    Flush();
                    _alpha = alpha;
                    return true;
                case "/alpha": Flush(); _alpha = 1f; return true;
                default: return false;
            }
        }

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
            if (_text.Length == 0) return;
            Color? color = _colors.Count > 0 ? _colors.Peek() : null;
            _runs.Add(new RichTextRun(_text.ToString(), new RichTextStyle(_bold > 0, Size, Offset, color, _alpha)));
            _text.Clear();
        }

        private float? ParseSize(string value)
        {
            if (value.StartsWith('+') || value.StartsWith('-'))
                return TryNumber(value[1..], out var delta) ? baseSize + (value[0] == '+' ? delta : -delta) : null;
            return ParseLength(value, baseSize);
        }

        /// <summary>N% and Nem are relative to <paramref name="reference"/>; N and Npx are canvas units.</summary>
        private static float? ParseLength(string value, float reference)
        {
            if (value.EndsWith('%')) return TryNumber(value[..^1], out var percent) ? reference * percent / 100f : null;
            if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
                return TryNumber(value[..^2], out var em) ? reference * em : null;
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            return TryNumber(value, out var units) ? units : null;
        }

        // NaN and values beyond float's range (which parse as infinity) are no numbers: the tag stays as typed.
        private static bool TryNumber(string text, out float value) =>
            float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

        // A size below zero would mirror the glyphs and a huge one overflows the layout's sums.
        private static float? Clamp(float? size) => size is { } s ? Math.Clamp(s, 0f, MaxFontSize) : null;

        private static float? ClampOffset(float? offset) => offset is { } o ? Math.Clamp(o, -MaxFontSize, MaxFontSize) : null;

        private static Color? ParseColor(string value)
        {
            if (value.StartsWith('#')) return Color.TryParseHex(value, out var hex) ? hex : null;
            return NamedColors.TryGetValue(value.ToLowerInvariant(), out var named) ? named : null;
        }

        private static bool TryParseAlpha(string value, out float alpha)
        {
            alpha = 1f;
            var hex = value.TrimStart('#');
            if (hex.Length != 2 || !byte.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b)) return false;
            alpha = b / 255f;
            return true;
        }
    }
}
