using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// Rounds of the auto-save that write every store at once, then the next minute's analytics batch: they size the
/// file writer's buffers and waiting lists, however far the disk lags, and the batch's lists, before a measured step.
/// </summary>
internal static class AutoSaveWarmUp
{
    public static void Run(GameRun run)
    {
        var stores = run.Launch!.GameplayScope!.Resolve<ICompoundModelStorageService[]>();
        for (var round = 0; round < 3; round++)
        {
            foreach (var store in stores) store.ForgetSavedText();
            run.StepSeconds(GameplayStorageServicesAutoLoadSave.SaveIntervalSeconds);
        }
        run.StepSeconds(61f);
    }
}
