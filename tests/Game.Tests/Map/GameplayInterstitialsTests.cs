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
