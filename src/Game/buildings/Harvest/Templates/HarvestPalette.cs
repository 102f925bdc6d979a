/*
 * Holds the harvest's colours as shared read-only values, so a change to one reaches every
 * template that uses its name.
 */
using Brindlewick.Engine.Mathematics;
using static Brindlewick.Saltmere.Player.Templates.PlayerPalette;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>The harvest's colours, from the world's palette.</summary>
internal static class HarvestPalette
{
    public static readonly Color Trunk = Hex(0x8D5A3B);
    public static readonly Color LeavesLight = Hex(0x3FAE49);
    public static readonly Color LeavesDark = Hex(0x2E8B3E);
    /// <summary>
    /// Colours the tree's chips and suction effect, while its stump and trunk use Trunk.
    /// </summary>
    public static readonly Color Wood = Hex(0xC68642);
    /// <summary>
    /// Serves both the bush's berries and its particle effects.
    /// </summary>
    public static readonly Color Berry = Hex(0xAB47BC);
    public static readonly Color Wheat = Hex(0xF2C94C);
    public static readonly Color Soil = Hex(0xE8C07D);
    public static readonly Color Water = Hex(0x4FC3F7);
    public static readonly Color DeepWater = Hex(0x2196C9);
    public static readonly Color Foam = Hex(0xFFFFFF);
    public static readonly Color FishWarm = Hex(0xFF8A65);
    public static readonly Color FishCool = Hex(0x4DB6AC);
}
