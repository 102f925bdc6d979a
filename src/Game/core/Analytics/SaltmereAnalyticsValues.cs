using System.Collections.Concurrent;
using System.Globalization;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>The text forms analytics values are sent in, shared by every tracker.</summary>
public static class SaltmereAnalyticsValues
{
    public const string CoordinateFormat = "({0}, {1})";
    public const string ReserveAddPlacementFormat = "{0}{1}";

    // Every event's base payload names every open tile, so each coordinate's text is made once and kept. The map is
    // a few dozen cells; the bound only keeps a stray far coordinate (or text) from growing a cache without end. Engines on
    // parallel test threads share it.
    private const int MaxCachedTexts = 4096;

    private static readonly ConcurrentDictionary<Vector2Int, string> CoordinateTexts = new();

    /// <summary>A tile coordinate as "(12, -3)".</summary>
    public static string Coordinate(Vector2Int coordinate)
    {
        if (CoordinateTexts.TryGetValue(coordinate, out var text)) return text;
        text = string.Format(CultureInfo.InvariantCulture, CoordinateFormat, coordinate.X, coordinate.Y);
        if (CoordinateTexts.Count < MaxCachedTexts) CoordinateTexts.TryAdd(coordinate, text);
        return text;
    }

    /// <summary>An enumeration value by member name; a value that names no member as its decimal number.</summary>
    public static string EnumName<TEnum>(TEnum value) where TEnum : struct, Enum
    {
        if (Texts<TEnum>.Names.TryGetValue(value, out var text)) return text;
        text = Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        if (Texts<TEnum>.Names.Count < MaxCachedTexts) Texts<TEnum>.Names.TryAdd(value, text);
        return text;
    }

    /// <summary>A reserve addition's placement: the member name, then " (extra)" when the addition carries extra text.</summary>
    public static string ReserveAddPlacement<TEnum>(TEnum placement, string? extra) where TEnum : struct, Enum
    {
        // Shops earn with every customer served, always under the same few placements.
        var key = (placement, extra ?? "");
        if (Texts<TEnum>.Placements.TryGetValue(key, out var text)) return text;
        text = string.Format(CultureInfo.InvariantCulture, ReserveAddPlacementFormat, EnumName(placement),
            string.IsNullOrEmpty(extra) ? "" : " (" + extra + ")");
        if (Texts<TEnum>.Placements.Count < MaxCachedTexts) Texts<TEnum>.Placements.TryAdd(key, text);
        return text;
    }

    // The texts made of one enumeration's values, kept under the same bound as the coordinates'.
    private static class Texts<TEnum> where TEnum : struct, Enum
    {
        public static readonly ConcurrentDictionary<TEnum, string> Names = new();
        public static readonly ConcurrentDictionary<(TEnum, string), string> Placements = new();
    }
}
