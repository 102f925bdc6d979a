/*
 * Keeps the shared colours that the template builders give to customers, their bubbles and their
 * buses, taking skin and trousers from the player's palette so the figures match and converting
 * the others from RGB numbers through Hex.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Player.Templates;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>The customers' and vehicles' colours.</summary>
public static class CustomerPalette
{
    public static readonly Color[] Shirts = [Hex(0xFF7043), Hex(0xAB47BC), Hex(0x26A69A), Hex(0xFFCA28), Hex(0x8D6E63), Hex(0x5C6BC0)];
    public static readonly Color Skin = PlayerPalette.Skin;
    public static readonly Color Trousers = PlayerPalette.Trousers;
    public static readonly Color Used = Hex(0x9E9E9E);
    public static readonly Color Bubble = Hex(0xFFFFFF);
    public static readonly Color Progress = Hex(0x7BC950);
    public static readonly Color ProgressBackground = Hex(0x263238);
    public static readonly Color Happy = Hex(0xFFC93C);
    public static readonly Color Sad = Hex(0x4A90D9);
    public static readonly Color Puff = Hex(0xFFFFFF);
    public static readonly Color Bus = Hex(0xF2A541);
    /// <summary>
    /// Also paints the extra bus, which tells it apart from the regular one.
    /// </summary>
    public static readonly Color Boat = Hex(0x4A90D9);
    public static readonly Color Wheel = Hex(0x263238);
    public static readonly Color Item = Hex(0xC68642);

    /// <summary>
    /// Shifts out one byte per channel and scales it to 0..1: 0xFF7043 gives 255, 112 and 67, so
    /// about 1, 0.44 and 0.26.
    /// </summary>
    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
