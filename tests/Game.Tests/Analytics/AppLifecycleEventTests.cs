/*
 * Drives one launch of the app through AnalyticsRun and checks the events that lifecycle notices,
 * quitting and gameplay scopes leave in its recorder. xUnit builds the class anew for each test,
 * so each one starts with its own temporary preferences file and a first launch. Notices are
 * raised by hand on the host's application object, and Quit sends the quit notice before the
 * project scope ends.
 */
using Brindlewick.Saltmere.Gameplay.Analytics;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class AppLifecycleEventTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly AnalyticsRun _run;

    public AppLifecycleEventTests() => _run = new AnalyticsRun(_folder.File("prefs.json"), new ManualRealTime());

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Pause_focus_and_quit_notices_are_reported_with_their_flags()
    {
        var application = _run.Host.Context.Application;
        application.NotifyFocus(false);
        application.NotifyPause(true);
        application.NotifyPause(false);
        application.NotifyFocus(true);
        _run.Quit();

        // The base payload is filtered out of each event, so the comparison covers names, flags
        // and order alone.
        Assert.Equal(
            "ApplicationFocused IsFocused=False; ApplicationPaused IsPaused=True; ApplicationPaused IsPaused=False; " +
            "ApplicationFocused IsFocused=True; ApplicationQuit",
            string.Join("; ", _run.Events.All.Select(e =>
                string.Join(" ", new[] { e.Name }.Concat(e.Parameters!.Where(p => p.Key != "BasePayload").Select(p => $"{p.Key}={p.Value}"))))));
    }

    [Fact]
    public void The_quit_event_carries_the_play_time_flushed_at_quit()
    {
        _run.PlaySeconds(4f);
        _run.Quit();

        Assert.Equal("ApplicationQuit", _run.Events.LastName);
        Assert.Equal(4, _run.Prefs.GetInt(SaltmerePrefsKeys.FlushedSecondsPassedGlobal, 0));
        Assert.Equal(4, _run.Events.LastPayload["SecondsPassedGlobal"]);
    }

    [Fact]
    public void Only_the_first_gameplay_scope_of_the_process_reports_gameplay_loaded()
    {
        for (var scene = 0; scene < 2; scene++)
        {
            // Disposed at the end of each round, so the second round makes a new tracker.
            // Remembering the first report in a tracker instance would not be enough to pass.
            using var gameplay = _run.Scope.CreateChildScope(new InlineInstaller(b => b.BindInterfacesTo<GameplayLoadedTracker>().AsSingle()));
        }

        Assert.Equal(["GameplayLoaded"], _run.Events.Names);
        Assert.Equal(7, _run.Events.LastPayload.Count);
    }
}
