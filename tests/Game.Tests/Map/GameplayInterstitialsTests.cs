using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Ads.Interstitial;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// The two interstitial triggers of the gameplay scene in the default game, through the pacing gate. The clocks are
/// moved on to the last minute before the gate's four minutes instead of stepping every frame up to it.
/// </summary>
public sealed class GameplayInterstitialsTests
{
    [Fact]
    public void Without_a_touch_the_inactivity_trigger_asks_every_thirty_seconds_and_the_gate_lets_one_through_after_four_minutes()
    {
        using var map = new MapGameRun();
        var requests = Requests(map);
        // Skipped time holds no frames, so it counts towards the session but not towards the idle seconds.
        map.Run.Host.SkipTime(205f);

        // The first ask, about 236 s into the session, is refused; the next, 30 s later, goes through.
        map.Run.StepSeconds(31f);
        Assert.Empty(requests);
        map.Run.StepSeconds(30f);

        Assert.Equal([SaltmereInterstitialPlacements.Inactivity], requests);
    }

    // Past the gate's four minutes and never moving, the player works a popup with the keys and the debug panel above
    // the game by turns, every 20 s: were either not counted, 40 s would pass without activity.
    [Fact]
    public void Keys_for_a_popup_and_input_to_the_debug_panel_keep_the_inactivity_trigger_quiet()
    {
        using var map = new MapGameRun();
        map.Run.Host.SkipTime(240f);
        var requests = Requests(map);
        var input = (ScriptedInputSource)map.Run.Context.Input.Source;

        for (var i = 0; i < 4; i++)
        {
            map.Run.StepSeconds(20f);
            if (i % 2 == 0)
            {
                input.HoldKey(Key.Enter);
                map.Run.StepFrames(1);
                input.ReleaseKey(Key.Enter);
            }
            else
            {
                input.UseInputElsewhere();
            }
            map.Run.StepFrames(1);
        }

        Assert.Empty(requests);
    }

    [Theory]
    [InlineData(5, 2, 90, true)]
    [InlineData(3, 3, 10, false)]
    public void Unlocking_a_tile_asks_two_seconds_later_only_where_its_cell_allows(int x, int y, int price, bool asks)
    {
        using var map = new MapGameRun();
        map.Run.Host.SkipTime(245f);
        var requests = Requests(map);

        map.Payments.ConsumeReserveAmount(new Engine.Mathematics.Vector2Int(x, y), price);
        map.Run.StepSeconds(1.9f);
        Assert.Empty(requests);
        map.Run.StepSeconds(0.2f);

        Assert.Equal(asks ? [SaltmereInterstitialPlacements.TileUnlock] : [], requests);
    }

    private static List<string> Requests(MapGameRun map)
    {
        var requests = new List<string>();
        map.Run.Launch!.ProjectScope.Resolve<IInterstitialService>().InterstitialStartRequested += e => requests.Add(e.Placement);
        return requests;
    }
}
