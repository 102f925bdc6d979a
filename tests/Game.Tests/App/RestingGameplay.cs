using Brindlewick.Engine.Input;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Quests;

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

    /// <summary>
    /// Also quiet over minutes: the order boards, which open every few minutes (their opening is measured on its own),
    /// are switched off, and a key nothing reads keeps the player active (past four minutes an idle player's
    /// interstitial would stop game time).
    /// </summary>
    public static void Quieten(GameRun run)
    {
        foreach (var board in run.Context.Scenes.FindObjectsOfType<ParallelQuestContainerManager>()) board.GameObject.SetActive(false);
        ((ScriptedInputSource)run.Context.Input.Source).HoldKey(Key.LeftShift);
    }
}
