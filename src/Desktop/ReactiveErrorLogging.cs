using Brindlewick.Engine.Diagnostics;
using R3;

namespace Saltmere.Desktop;

/// <summary>
/// Sends errors that escape a reactive subscription (a subscriber that throws with no error handler of its own)
/// to the engine log. The reactive library's own default only prints them to the console, so a failing
/// subscriber would miss the log file and the smoke run's check for errors.
/// </summary>
internal static class ReactiveErrorLogging
{
    /// <summary>Once, at program start, before any subscription is made.</summary>
    public static void Install() => ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
}
