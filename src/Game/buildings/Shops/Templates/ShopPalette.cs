/*
 * Holds the colours the shop template builders paint with, parsed once when the class initialises;
 * text that fails to parse gives white.
 */
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

/// <summary>The shop colours of the art palette.</summary>
internal static class ShopPalette
{
    public static readonly Color Wall = Hex("#FFF4E0");
    public static readonly Color Wood = Hex("#8D5A3B");
    public static readonly Color Pad = Hex("#E8C07D");
    public static readonly Color Coin = Hex("#FFC93C");
    public static readonly Color Pill = new(0.15f, 0.2f, 0.22f, 0.85f);
    public static readonly Color Text = Color.White;
    /// <summary>
    /// RoofColor picks by index modulo the length, so resizing or reordering can recolour existing
    /// shops.
    /// </summary>
    public static readonly Color[] Roofs = [Hex("#E0584B"), Hex("#4A90D9"), Hex("#F2A541")];

    private static Color Hex(string text) => Color.TryParseHex(text, out var color) ? color : Color.White;
}
