using System.Globalization;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>The text forms analytics values are sent in, shared by every tracker.</summary>
public static class SaltmereAnalyticsValues
{
    public const string CoordinateFormat = "({0}, {1})";
    public const string ReserveAddPlacementFormat = "{0}{1}";

    /// <summary>A tile coordinate as "(12, -3)".</summary>
    public static string Coordinate(Vector2Int coordinate) =>
        string.Format(CultureInfo.InvariantCulture, CoordinateFormat, coordinate.X, coordinate.Y);

    /// <summary>An enumeration value by member name; a value that names no member as its decimal number.</summary>
    public static string EnumName<TEnum>(TEnum value) where TEnum : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    /// <summary>A reserve addition's placement: the member name, then " (extra)" when the addition carries extra text.</summary>
    public static string ReserveAddPlacement<TEnum>(TEnum placement, string? extra) where TEnum : struct, Enum =>
        string.Format(CultureInfo.InvariantCulture, ReserveAddPlacementFormat, EnumName(placement),
            string.IsNullOrEmpty(extra) ? "" : " (" + extra + ")");
}
