using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Levels;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// The harbour's fish schools lie in the sea, where the player can not walk: a school opens its pay-in spot only from
/// the land south of it, never from the school beside it, so no spot ever stands out on the water out of reach.
/// </summary>
public sealed class SeaCellOpeningTests
{
    private static readonly Vector2Int HarbourGate = new(3, 6);
    private static readonly Vector2Int PierSchool = new(4, 8);
    private static readonly Vector2Int ShoreSchool = new(3, 8);
    private static readonly Vector2Int Shore = new(3, 7);

    [Fact]
    public void A_school_next_to_a_bought_school_waits_for_the_land_south_of_it()
    {
        using var map = new MapGameRun();
        map.FinishLocker(HarbourGate, roadStopUpgrades: 2);
        map.Messages.Publish(new LevelStageUp(3));
        map.Run.StepSeconds(30f);
        map.UnlockByFlag(PierSchool);
        map.Run.StepSeconds(5f);

        Assert.NotNull(map.Spot(Shore));
        Assert.Null(map.Spot(ShoreSchool));

        map.UnlockByFlag(Shore);
        map.Run.StepSeconds(5f);
        Assert.NotNull(map.Spot(ShoreSchool));
    }
}
