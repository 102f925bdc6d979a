/*
 * Opens one stand cell in a map run, compares the stands in the scene with the content's list for
 * that cell, then repeats the comparison in a second run made from the first after it quit.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Progression.Boosters;

/// <summary>The booster stands stand with their tiles: none on ground not yet bought, each once its tile is there.</summary>
public sealed class BoosterStandPlacementGameRunTests
{
    [Fact]
    public void A_stand_appears_only_once_its_tile_is_bought_and_is_there_again_after_a_restart()
    {
        using var first = new MapGameRun();
        var stands = first.Run.Content.Get<BoosterStandsData>().Stands;
        var cells = stands.Select(s => new Vector2Int(s.CellX, s.CellY)).Distinct().ToList();
        // With a single cell, the check after the unlock could not show that stands on ground
        // still locked stay away.
        Assert.True(cells.Count >= 2, "the test needs stands on two cells");
        Assert.All(cells, c => Assert.False(first.Unlocks.IsTileUnlocked(c), $"{c} is open at the start"));
        first.Run.StepSeconds(5f);
        Assert.Empty(Types(first));

        first.UnlockByFlag(cells[0]);
        first.Run.StepSeconds(2f);
        var onFirst = stands.Where(s => (s.CellX, s.CellY) == (cells[0].X, cells[0].Y)).Select(s => s.BoosterType).Order().ToList();
        Assert.Equal(onFirst, Types(first));

        first.Run.Quit();
        using var next = new MapGameRun(first.Run);
        next.Run.StepFrames(2);
        Assert.Equal(onFirst, Types(next));
    }

    /// <summary>
    /// Includes inactive stands, so a hidden one counts as present. Sorting makes the comparison
    /// independent of scene order, and duplicates are kept.
    /// </summary>
    private static List<BoosterType> Types(MapGameRun map) =>
        map.Run.Context.Scenes.FindObjectsOfType<BoosterPurchasePopupPresenter>(includeInactive: true).Select(s => s.BoosterType).Order().ToList();
}
