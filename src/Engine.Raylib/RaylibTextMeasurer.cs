using Brindlewick.Engine.Ui.Text;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Text widths from the bundled font at the size it is drawn at; bold adds the shift of its second pass.</summary>
internal sealed class RaylibTextMeasurer(UiFontCache fonts, Utf8Buffer utf8) : ITextMeasurer
{
    public unsafe float Measure(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        fixed (byte* bytes = utf8.Encode(text))
            return Rl.MeasureTextEx(fonts.Get(pixelSize), (sbyte*)bytes, pixelSize, 0f).X + (bold ? BoldShift(pixelSize) : 0f);
    }

    /// <summary>How far right the second pass of faux bold is drawn.</summary>
    public static float BoldShift(float pixelSize) => MathF.Max(1f, pixelSize / 28f);
}
