using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Prefs;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Sdk;

namespace Brindlewick.Saltmere.Tests.Analytics;

/// <summary>
/// One launch of the app with the install date, session and play-time services over a preferences file that
/// survives into the next launch; the wall clock only moves when the test moves it.
/// </summary>
public sealed class UsageRun
{
    public UsageRun(string prefsFile, ManualRealTime wallClock, float frameDelta = 0.1f)
    {
        Host = new HeadlessHost(frameDelta);
        WallClock = wallClock;
        Prefs = new SaltmerePrefsService(new PreferencesStore(prefsFile));
        Install = new AppInstallDateTimeService(Prefs, wallClock);
        Session = new AppSessionService(Prefs, Host.Context, wallClock);
        Timer = new AppGlobalTimerService(Prefs, Host.Context);
        Install.Initialize();
        Session.Initialize();
        Timer.Initialize();
    }

    public HeadlessHost Host { get; }
    public ManualRealTime WallClock { get; }
    public SaltmerePrefsService Prefs { get; }
    public AppInstallDateTimeService Install { get; }
    public AppSessionService Session { get; }
    public AppGlobalTimerService Timer { get; }

    public void PlaySeconds(float seconds)
    {
        Host.StepSeconds(seconds);
        WallClock.Advance(seconds);
    }

    /// <summary>The app goes to the background, stays there for the given wall-clock time, and comes back.</summary>
    public void StayInBackground(TimeSpan away)
    {
        Host.Context.Application.NotifyPause(true);
        WallClock.Advance(away.TotalSeconds);
        Host.Context.Application.NotifyPause(false);
    }

    public void Quit()
    {
        Host.Shutdown();
        Session.Dispose();
        Timer.Dispose();
    }
}
