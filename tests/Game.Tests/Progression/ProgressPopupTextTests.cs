/*
 * Checks two static text helpers of the progress popup by value, without starting a game.
 */
using Brindlewick.Saltmere.ProgressUi;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>How the progress popup writes a board's cooldown and an area's share of its cells.</summary>
public sealed class ProgressPopupTextTests
{
    /// <summary>
    /// 6.5 and 7.5 are exact in binary, so they are true ties: 6.5 falls to 6 and 7.5 rises to 8.
    /// </summary>
    [Theory]
    [InlineData(7.5f, "8")]
    [InlineData(6.5f, "6")]
    [InlineData(6.4f, "6")]
    [InlineData(0.2f, "0")]
    public void A_cooldown_shows_its_whole_seconds_a_half_going_to_the_even_neighbour(float seconds, string shown) =>
        Assert.Equal(shown, ProgressPopupBlockOrdersItemBlockCooldown.SecondsText(seconds));

    /// <summary>
    /// 1/8 is 12.5% and falls to 12, while 3/8 is 37.5% and rises to 38.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33%")]
    [InlineData(3, 3, "100%")]
    [InlineData(1, 8, "12%")]
    [InlineData(3, 8, "38%")]
    public void An_area_shows_the_share_of_its_cells_on_the_map_a_half_going_to_the_even_neighbour(int cells, int of, string shown) =>
        Assert.Equal(shown, ProgressPopupBlockTerritoryItemBlockNormal.ProgressText((float)cells / of));
}
