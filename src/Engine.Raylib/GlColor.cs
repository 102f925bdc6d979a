using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Raylib;

/// <summary>Conversions from engine colours to raylib's 8-bit ones.</summary>
public static class GlColor
{
    public static Raylib_cs.Color From(Color color) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
