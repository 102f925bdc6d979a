namespace Brindlewick.Saltmere.Levels;

/// <summary>
/// The arithmetic of happiness changes: additions stop at the maximum, and offline regeneration counts the whole
/// intervals the game was away.
/// </summary>
public static class HappinessChange
{
    private static readonly long MinUnixSeconds = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    private static readonly long MaxUnixSeconds = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    /// <summary>What an addition of <paramref name="amount"/> may add: up to the room left below the maximum, never less than 0.</summary>
    public static int ClampAddition(int amount, int current, int maxHappiness)
    {
        var room = maxHappiness - current;
        return room > 0 ? Math.Clamp(amount, 0, room) : 0;
    }

    /// <summary>
    /// The offline change: whole offline intervals between <paramref name="offlineAtText"/> (Unix seconds) and
    /// <paramref name="onlineAt"/>, times the offline amount; 0 when the text is missing or is no moment.
    /// </summary>
    public static int CalcOfflineRegeneration(string? offlineAtText, DateTimeOffset onlineAt, float interval, int amount)
    {
        if (!long.TryParse(offlineAtText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
                out var offlineAtSeconds)
            || offlineAtSeconds < MinUnixSeconds || offlineAtSeconds > MaxUnixSeconds)
        {
            return 0;
        }

        // A clock set back puts "OfflineAt" after now; that is no time away, not time to give back.
        var elapsed = Math.Max(0d, (onlineAt - DateTimeOffset.FromUnixTimeSeconds(offlineAtSeconds)).TotalSeconds);
        return (int)MathF.Floor((float)elapsed / interval) * amount;
    }
}
