using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>The default game's arrow over the meadow: it points at the first tile to buy and only while it is to buy.</summary>
public sealed class MeadowGuideGameRunTests
{
    private static readonly Vector2Int Meadow = new(3, 3);

    [Fact]
    public void The_meadow_arrow_shows_once_the_welcome_has_gone_hides_when_the_meadow_is_bought_and_stays_hidden_after_a_restart()
    {
        using var first = new TutorialGameRun(withTutorial: true);
        Assert.False(first.IsGuideUp("FirstMeadowArrow"));

        first.StepSeconds(9f);
        Assert.True(first.IsGuideUp("FirstMeadowArrow"));

        first.Resolve<IMapTileReservesConsumptionService>().ConsumeReserveAmount(Meadow, 10);
        first.StepSeconds(1f);
        Assert.False(first.IsGuideUp("FirstMeadowArrow"));
        first.Run.Quit();

        // The meadow's quest is still unclaimed, so its step starts again with the restart.
        using var next = new TutorialGameRun(first.Run, withTutorial: true);
        next.StepSeconds(12f);
        Assert.False(next.IsGuideUp("FirstMeadowArrow"));
    }
}
