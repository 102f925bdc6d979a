using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Keeps values of an edited or damaged save file from breaking the game: an impossible value is replaced by
/// its default and logged, instead of failing later in play.
/// </summary>
internal static class SavedValueGuard
{
    public static int NotNegative(int value, string member) =>
        value >= 0 ? value : Warn(value, member, "is negative; using 0", 0);

    private static T Warn<T>(T value, string member, string problem, T replacement)
    {
        Log.Warning($"Save data: {member} {value} {problem}");
        return replacement;
    }

    /// <summary>
    /// The largest amount a saved record may hold: far beyond any play, and small enough that two amounts added
    /// together still fit an int.
    /// </summary>
    public const int LargestAmount = 1_000_000_000;

    /// <summary>An amount in 0 to <see cref="LargestAmount"/>: below, 0; above, the largest.</summary>
    public static int Amount(int value, string member) =>
        value > LargestAmount ? Warn(value, member, $"is larger than any play makes; using {LargestAmount}", LargestAmount)
        : NotNegative(value, member);

    /// <summary>A level in 0 to <paramref name="max"/>: below, 0; above, the highest level play reaches.</summary>
    public static int Level(int value, int max, string member) =>
        value > max ? Warn(value, member, $"is above the highest level {max}; using {max}", max) : NotNegative(value, member);

    /// <summary>A finite time of 0 or more: NaN, infinities and negative times read as 0.</summary>
    public static float Seconds(float value, string member) =>
        float.IsFinite(value) && value >= 0f ? value : Warn(value, member, "is no time of 0 or more; using 0", 0f);

    /// <summary>Says that <paramref name="member"/> makes its record impossible, which is dropped; returns true.</summary>
    public static bool Drop<T>(T value, string member, string problem)
    {
        Log.Warning($"Save data: {member} {value} {problem}; the record is dropped");
        return true;
    }

    public static int InRange(int value, int min, int max, int fallback, string member)
    {
        if (value >= min && value <= max) return value;
        Log.Warning($"Save data: {member} {value} is out of range {min}..{max}; using {fallback}");
        return fallback;
    }
}
