using Brindlewick.Saltmere.Ai.Customers;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The gameplay scene at rest: no customer arrives (arriving customers are new objects), the opening wave's
/// customers have left, and the barn's drones are switched off, so a frame's work is the same frame after frame.
/// </summary>
internal static class RestingGameplay
{
    /// <param name="isDebugBuild">False for a release run, which writes no readable line per analytics event to the log.</param>
    public static GameRun Start(bool isDebugBuild = true)
    {
        var run = new GameRun();
        run.Context.Application.IsDebugBuild = isDebugBuild;
        run.Started();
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
