using Brindlewick.Saltmere.Buildings.ConversionPoints;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The sawmill's unlock report and its video offer (20 wood for each video watched to the end).</summary>
public sealed class ConversionPointOfferTests
{
    [Fact]
    public void The_offer_shows_the_amount_a_watched_video_gives_in_its_short_form()
    {
        using var game = new BuildingsGameRun(openSpawnerTiles: true);
        var view = game.Placed<ConversionPointRewardedVideoReservesView>();

        Assert.Equal("+20", view.ReserveAmountLabel!.Text);
        Assert.True(view.HideRoot!.ActiveSelf);
        Assert.Equal("Icons/Wood", view.IconName);
    }

    [Fact]
    public void The_point_reports_its_unlock_the_first_time_it_runs_and_never_after_a_restart()
    {
        using var first = new BuildingsGameRun(openSpawnerTiles: true);
        first.Run.StepFrames(2);
        first.Quit();
        using var next = new BuildingsGameRun(first);
        next.Run.StepFrames(2);

        var unlock = Assert.Single(first.Run.EventFileLines(), e => (string?)e["name"] == "ConversionPointUnlock");
        Assert.Equal("Sawmill", (string?)unlock["parameters"]!["ConversionPointName"]);
        Assert.Equal("(4, 3)", (string?)unlock["parameters"]!["TileCoordinate"]);
        // The next run appends to the same event file: still the one report.
        Assert.Single(next.Run.EventFileLines(), e => (string?)e["name"] == "ConversionPointUnlock");
    }
}
