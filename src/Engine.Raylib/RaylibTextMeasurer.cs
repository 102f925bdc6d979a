using Brindlewick.Engine.Ui.Text;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Text widths from the bundled font at the size it is drawn at; bold adds the shift of its second pass.</summary>
internal sealed class RaylibTextMeasurer(UiFontCache fonts, Utf8TextCache texts) : ITextMeasurer
{
    public unsafe float Measure(string text, float pixelSize, bool bold)
    {
        fixed (byte* bytes = texts.Get(text))
            return Rl.MeasureTextEx(fonts.Get(pixelSize), (sbyte*)bytes, pixelSize, 0f).X + (bold ? BoldShift(pixelSize) : 0f);
    }

    /// <summary>How far right the second pass of faux bold is drawn.</summary>
    public static float BoldShift(float pixelSize) => MathF.Max(1f, pixelSize / 28f);
}
