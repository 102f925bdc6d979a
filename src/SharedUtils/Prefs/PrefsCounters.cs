using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Utils.Prefs;

/// <summary>
/// Counts kept in the preferences (sessions, ads watched, seconds played). A stored count below 0 cannot be a
/// count: it is dropped with a warning and counting starts again from 0. Adding stops at the largest int instead
/// of wrapping to a negative number.
/// </summary>
public static class PrefsCounters
{
    /// <summary>The count stored under <paramref name="key"/>, 0 when there is none or it is unusable.</summary>
    public static int GetCount(this IPrefsService prefs, string key)
    {
        var count = prefs.GetInt(key, 0);
        if (count >= 0) return count;
        Log.Warning($"Preference {key} holds {count}, which is no count; counting from 0 again");
        return 0;
    }

    /// <summary>Adds <paramref name="amount"/> (not negative) to the count and stores it; returns the new count.</summary>
    public static int AddToCount(this IPrefsService prefs, string key, int amount)
    {
        var count = (int)Math.Min(int.MaxValue, (long)prefs.GetCount(key) + Math.Max(0, amount));
        prefs.SetInt(key, count);
        return count;
    }
}
