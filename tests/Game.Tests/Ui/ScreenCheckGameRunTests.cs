using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Map;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>
/// The default game seen from the gameplay camera at each of its pads: at the start, along the opening as the
/// tutorial has a player buy the meadow and then the two stops, and with every cell open.
/// </summary>
public sealed class ScreenCheckGameRunTests
{
    // The meadow the welcome points at, then the ferry stop and the road stop in the order the tutorial asks for them.
    private static readonly Vector2Int Meadow = new(3, 3);

    [Fact]
    public void At_every_pad_world_widgets_keep_off_the_hud_stay_small_and_no_two_interactables_cards_meet()
    {
        using var map = new MapGameRun();
        var check = new ScreenCheck(map.Run);
        check.AtEveryPad("at the start");

        map.UnlockByFlag(Meadow);
        map.Run.StepSeconds(3f);
        check.AtEveryPad("with the meadow bought");
        foreach (var stop in GameRun.SpawnerTiles)
        {
            map.UnlockByFlag(stop);
            map.Run.StepSeconds(3f);
            check.AtEveryPad($"with the stop on {stop} bought");
        }

        map.Resolve<DebugPanelOptions>().UnlockEverything();
        map.Run.StepSeconds(5f);
        check.AtEveryPad("with every cell open");

        Assert.True(check.Faults.Count == 0, $"{check.Faults.Count} faults:\n" + string.Join("\n", check.Faults.Take(40)));
    }
}
