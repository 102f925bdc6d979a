/*
 * Holds the colours that the templates share, so that a change here recolours the parts, effects
 * and dust that use them.
 */
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>The colours the player's templates draw from.</summary>
public static class PlayerPalette
{
    public static readonly Color Shirt = Hex(0x2962FF);
    public static readonly Color Skin = Hex(0xF1C27D);
    public static readonly Color Trousers = Hex(0x37474F);
    public static readonly Color FisherCoat = Hex(0xF2A541);
    public static readonly Color FisherHat = Hex(0x4A90D9);
    public static readonly Color Hair = Hex(0x8D5A3B);
    public static readonly Color Dust = Hex(0xE8C07D);
    public static readonly Color Grass = Hex(0x7BC950);
    public static readonly Color Metal = Hex(0x9EA7B0);
    public static readonly Color Accent = Hex(0xE0584B);
    public static readonly Color Glow = Hex(0x4FC3F7);
    public static readonly Color SuperAccent = Hex(0xFFC93C);
    public static readonly Color StickBase = new(0.15f, 0.2f, 0.22f, 0.35f);
    public static readonly Color StickKnob = new(1f, 1f, 1f, 0.8f);

    /// <summary>
    /// Splits a 0xRRGGBB number into channels from 0 to 1; bits above the lowest 24 are ignored.
    /// For example, 0x2962FF gives 41 / 255, 98 / 255 and 255 / 255, about 0.16, 0.38 and 1.
    /// </summary>
    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
