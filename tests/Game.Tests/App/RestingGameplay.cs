using Brindlewick.Saltmere.Ai.Customers;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The gameplay scene at rest: no customer arrives (arriving customers are new objects), the opening wave's
/// customers have left, and the barn's drones are switched off, so a frame's work is the same frame after frame.
/// </summary>
internal static class RestingGameplay
{
    public static GameRun Start()
    {
        var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        // Past the scene's first starts and first layout.
        run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>().SetActive(false);
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        run.StepSeconds(5f);
        Assert.True(run.Host.StepUntil(() => run.ActiveScene!.RootObjects.First(o => o.Name == "Customers").Transform.ChildCount == 0,
            run.Host.FramesFor(60f)));
        run.StepSeconds(1f);
        return run;
    }
}
