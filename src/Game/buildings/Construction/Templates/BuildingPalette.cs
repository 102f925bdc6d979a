/*
 * Holds the shared colours as static fields, built once from hex text or from float components
 * when the class is first used.
 */
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Buildings.Templates;

/// <summary>The colours every building template draws from.</summary>
internal static class BuildingPalette
{
    public static readonly Color Wall = Hex("#FFF4E0");
    public static readonly Color RoofRed = Hex("#E0584B");
    public static readonly Color RoofBlue = Hex("#4A90D9");
    public static readonly Color RoofOrange = Hex("#F2A541");
    public static readonly Color Wood = Hex("#8D5A3B");
    public static readonly Color Plank = Hex("#C68642");
    public static readonly Color Dirt = Hex("#E8C07D");
    public static readonly Color Rock = Hex("#9EA7B0");
    public static readonly Color Coin = Hex("#FFC93C");
    /// <summary>
    /// Pill and BarBack share the same first three components and differ only in the fourth, 0.8
    /// against 0.6.
    /// </summary>
    public static readonly Color Pill = new(0.149f, 0.196f, 0.22f, 0.8f);
    public static readonly Color BarBack = new(0.149f, 0.196f, 0.22f, 0.6f);
    public static readonly Color BarFill = Hex("#7BC950");
    public static readonly Color Text = Color.White;
    public static readonly Color Greyed = new(0.62f, 0.64f, 0.66f);

    /// <summary>
    /// Text that does not parse gives white instead of an exception, so a mistyped value shows up
    /// only on screen.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var color) ? color : Color.White;
}
