/*
 * Checks the happiness arithmetic with plain numbers and a fixed moment, so no game run or system
 * clock is involved.
 */
using Brindlewick.Saltmere.Levels;

namespace Brindlewick.Saltmere.Tests.Progression;

public sealed class HappinessChangeTests
{
    private static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

    /// <summary>
    /// From 97 of 100 only 3 of 10 fit. At 130 the result is 0, not -30.
    /// </summary>
    [Theory]
    [InlineData(10, 97, 100, 3)]
    [InlineData(10, 50, 100, 10)]
    [InlineData(10, 100, 100, 0)]
    [InlineData(10, 130, 100, 0)]
    [InlineData(-4, 50, 100, 0)]
    public void An_addition_stops_at_the_maximum_and_never_takes(int amount, int current, int max, int added) =>
        Assert.Equal(added, HappinessChange.ClampAddition(amount, current, max));

    /// <summary>
    /// With 60 s intervals, 120 s away makes two steps of -5.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, -5)]
    [InlineData(120, -10)]
    [InlineData(-5, 0)]
    public void Offline_change_counts_whole_intervals_away_and_none_for_a_clock_set_back(int secondsAway, int change) =>
        Assert.Equal(change, HappinessChange.CalcOfflineRegeneration((Now.ToUnixTimeSeconds() - secondsAway).ToString(), Now, 60f, -5));

    /// <summary>
    /// The last value parses as a number but lies beyond the dates DateTimeOffset can hold.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("99999999999999999")]
    public void Offline_change_is_none_without_a_moment_written(string? offlineAt) =>
        Assert.Equal(0, HappinessChange.CalcOfflineRegeneration(offlineAt, Now, 60f, -5));
}
