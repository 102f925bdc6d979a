using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Keeps values of an edited or damaged save file from breaking the game: an impossible value is replaced by
/// its default and logged, instead of failing later in play.
/// </summary>
internal static class SavedValueGuard
{
    public static int NotNegative(int value, string member)
    {
        if (value >= 0) return value;
        Log.Warning($"Save data: {member} {value} is negative; using 0");
        return 0;
    }

    public static int InRange(int value, int min, int max, int fallback, string member)
    {
        if (value >= min && value <= max) return value;
        Log.Warning($"Save data: {member} {value} is out of range {min}..{max}; using {fallback}");
        return fallback;
    }
}
