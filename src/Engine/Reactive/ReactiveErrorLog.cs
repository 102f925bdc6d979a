using Brindlewick.Engine.Diagnostics;
using R3;

namespace Brindlewick.Engine.Reactive;

/// <summary>
/// Sends errors that escape a reactive subscription (a subscriber or broker handler that throws with no error
/// handler of its own) to the engine log. The reactive library's own default only prints them to the console, so a
/// failing subscriber would miss the log file, the smoke run's check and a play-through test's check for errors.
/// Every engine context and broker installs it, so headless runs and tests log exactly like the desktop program.
/// </summary>
public static class ReactiveErrorLog
{
    private static int _installed;

    /// <summary>Installs the handler once per process; later calls do nothing.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1) return;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }
}
