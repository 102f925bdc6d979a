/*
 * Holds the map's colours as shared read-only values, nearly all written as 0xRRGGBB and turned
 * into float channels by Hex when the class initialises.
 */
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Ui.Templates;

/// <summary>The map's colours, shared by every map builder so the ground reads as one world.</summary>
public static class MapPalette
{
    public static readonly Color Grass = Hex(0x7BC950);
    public static readonly Color GrassEdge = Hex(0x5AA33B);
    /// <summary>
    /// Same value as GrassEdge but a separate entry, so recolouring one leaves the other as it is.
    /// </summary>
    public static readonly Color ForestFloor = Hex(0x5AA33B);
    public static readonly Color ForestEdge = Hex(0x468A2E);
    public static readonly Color FieldSoil = Hex(0xC9A26A);
    public static readonly Color Path = Hex(0xE8C07D);
    public static readonly Color Sand = Hex(0xF3DFA2);
    public static readonly Color Water = Hex(0x4FC3F7);
    public static readonly Color WaterDeep = Hex(0x2196C9);
    public static readonly Color Wood = Hex(0x8D5A3B);
    public static readonly Color Coin = Hex(0xFFC93C);
    /// <summary>
    /// Spelled out by channel because Hex takes no alpha, and this one is 80% opaque.
    /// </summary>
    public static readonly Color Pill = new(0x26 / 255f, 0x32 / 255f, 0x38 / 255f, 0.8f);
    public static readonly Color Crate = Hex(0x795548);
    public static readonly Color CrateBand = Hex(0xFFB300);
    public static readonly Color SignBoard = Hex(0xFFF4E0);
    public static readonly Color Locked = Hex(0xB8C4AE);
    public static readonly Color Unbought = Hex(0xA7B39C);
    public static readonly Color Foam = Hex(0xFFFFFF);
    public static readonly Color Rock = Hex(0x9EA7B0);
    public static readonly Color Flower = Hex(0xFFF4E0);
    public static readonly Color FlowerHeart = Hex(0xF2A541);
    public static readonly Color Skin = Hex(0xF1C27D);

    /// <summary>
    /// Shifts and masks out one byte per channel and divides by 255: 0x7BC950 gives 123, 201 and
    /// 80, about 0.48, 0.79 and 0.31. Bits above the lowest 24 are ignored, so an alpha byte in
    /// front has no effect.
    /// </summary>
    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
