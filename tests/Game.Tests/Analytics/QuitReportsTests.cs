/*
 * Quits the game at a busy moment, with the fair just completed and a booster popup open, and
 * checks that nothing is reported after the quit. The events file must end with ApplicationQuit,
 * and its time is then the upper limit for the lines of the other analytics files.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>What the analytics files hold when the game quits in the middle of play.</summary>
public sealed class QuitReportsTests
{
    [Fact]
    public void Quitting_with_a_popup_open_and_the_fair_complete_leaves_the_quit_event_last_in_every_file()
    {
        using var map = new MapGameRun();
        foreach (var cell in new Vector2Int[] { new(6, 6), new(6, 7), new(7, 6) }) map.UnlockByFlag(cell);
        // The stand's cell comes from the content data, so the test follows the stand if it is
        // moved.
        var ufo = map.Run.Content.Get<BoosterStandsData>().Stands.Single(s => s.BoosterType == BoosterType.VehicleUfo);
        map.UnlockByFlag(new Vector2Int(ufo.CellX, ufo.CellY));
        map.Run.StepFrames(2);
        var stand = map.Run.Context.Scenes.FindObjectsOfType<BoosterPurchasePopupPresenter>().Single(s => s.BoosterType == BoosterType.VehicleUfo);
        map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform.Position = stand.Transform.Position;
        map.Run.StepFrames(3);
        // Confirms the starting point: the popup is open and was the latest thing reported.
        Assert.Equal("PopupShowed", (string?)map.Run.EventFileLines()[^1]["name"]);

        map.Run.Quit();

        Assert.Equal("ApplicationQuit", (string?)map.Run.EventFileLines()[^1]["name"]);
        var quitAt = (DateTime)map.Run.EventFileLines()[^1]["time"]!;
        foreach (var file in new[] { AnalyticsFiles.GameAnalytics, AnalyticsFiles.Attribution, AnalyticsFiles.Social })
        {
            var path = map.Run.DataFile(file);
            // A back-end that wrote nothing has no file, which is accepted.
            if (!File.Exists(path)) continue;
            // Equal times pass, and the offending line is shown on failure.
            Assert.All(File.ReadAllLines(path), line => Assert.True((DateTime)Newtonsoft.Json.Linq.JObject.Parse(line)["time"]! <= quitAt, line));
        }
    }
}
