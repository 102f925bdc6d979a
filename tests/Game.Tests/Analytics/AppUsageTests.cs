/*
 * Checks how install date, session number and play time are kept within a launch and carried into
 * the next one. Launch builds a new AnalyticsRun over the same preferences file and the same wall
 * clock, so a second call stands for the next start of the app. PlaySeconds steps frames and then
 * moves the wall clock, while StayInBackground moves the wall clock without stepping frames. Tests
 * that plant a stored value write it through one run's preferences and then read it back through
 * services.
 */
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class AppUsageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualRealTime _wallClock = new();

    public void Dispose() => _folder.Dispose();

    private AnalyticsRun Launch() => new(_folder.File("prefs.json"), _wallClock);

    [Fact]
    public void Two_runs_keep_the_install_date_count_sessions_and_add_up_play_time()
    {
        var installedAt = _wallClock.GetUtcNow();
        var first = Launch();
        Assert.Equal(1, first.Session.GetSessionNumber());
        Assert.Equal(0, first.Session.GetSecondsPassedSession());
        first.PlaySeconds(30f);
        Assert.Equal(30, first.Session.GetSecondsPassedSession());
        Assert.Equal(30, first.Timer.GetSecondsPassedGlobal());
        first.Quit();

        // The hour between the launches belongs to neither run: the global count ends at 30 + 5 =
        // 35, and the session count starts again from zero.
        _wallClock.Advance(3600);
        var second = Launch();
        second.PlaySeconds(5f);

        Assert.Equal(installedAt.ToUnixTimeSeconds().ToString(), second.Prefs.GetString(SaltmerePrefsKeys.AppInstallTimestamp));
        Assert.Equal(installedAt.ToUnixTimeSeconds(), new DateTimeOffset(second.Install.GetAppInstallUtcDateTime()).ToUnixTimeSeconds());
        Assert.Equal(2, second.Session.GetSessionNumber());
        Assert.Equal(2, second.Prefs.GetInt(SaltmerePrefsKeys.AppSessionsCount, 0));
        Assert.Equal(5, second.Session.GetSecondsPassedSession());
        Assert.Equal(35, second.Timer.GetSecondsPassedGlobal());
    }

    /// <summary>
    /// The limit of 600 seconds is inclusive. At 599 the first session goes on and holds 20 + 20 =
    /// 40 seconds; at 600 a second one starts and holds only the 20 played after the return. The
    /// global count is 40 in all three rows, since time away is not play time.
    /// </summary>
    [Theory]
    [InlineData(599, 1, 40)]
    [InlineData(600, 2, 20)]
    [InlineData(601, 2, 20)]
    public void A_return_after_ten_minutes_in_the_background_starts_a_session_counted_from_leaving(
        int secondsAway, int expectedSession, int expectedSessionSeconds)
    {
        var run = Launch();
        run.PlaySeconds(20f);
        run.StayInBackground(TimeSpan.FromSeconds(secondsAway));
        run.PlaySeconds(20f);

        Assert.Equal(expectedSession, run.Session.GetSessionNumber());
        Assert.Equal(expectedSessionSeconds, run.Session.GetSecondsPassedSession());
        Assert.Equal(expectedSession, run.Prefs.GetInt(SaltmerePrefsKeys.AppSessionsCount, 0));
        Assert.Equal(40, run.Timer.GetSecondsPassedGlobal());
    }

    [Fact]
    public void Going_to_the_background_flushes_whole_seconds_and_keeps_the_fraction_for_later()
    {
        var run = Launch();
        run.PlaySeconds(12.5f);
        run.StayInBackground(TimeSpan.FromMinutes(1));
        // 12.5 seconds were played, and only the 12 whole ones are stored.
        Assert.Equal(12, run.Prefs.GetInt(SaltmerePrefsKeys.FlushedSecondsPassedGlobal, 0));

        // 0.9 s after the flush nothing is written, and those 0.9 s still count at the next flush.
        run.PlaySeconds(0.9f);
        run.Host.Context.Application.NotifyFocus(false);
        Assert.Equal(12, run.Prefs.GetInt(SaltmerePrefsKeys.FlushedSecondsPassedGlobal, 0));
        run.Host.Context.Application.NotifyFocus(true);
        run.PlaySeconds(0.2f);
        // In total 12.5 + 0.9 + 0.2 = 13.6 seconds were played, so 13 are stored. Had the skipped
        // flush lost its 0.9 seconds, the result would still be 12.
        run.Quit();
        Assert.Equal(13, run.Prefs.GetInt(SaltmerePrefsKeys.FlushedSecondsPassedGlobal, 0));
    }

    [Fact]
    public void Time_scale_zero_stops_both_second_counts()
    {
        var run = Launch();
        run.PlaySeconds(3f);
        run.Host.Context.Time.TimeScale = 0f;
        // Frames are still stepped and the wall clock still moves by 30 seconds, so a count taken
        // from either unscaled source would show 33.
        run.PlaySeconds(30f);

        Assert.Equal(3, run.Session.GetSecondsPassedSession());
        Assert.Equal(3, run.Timer.GetSecondsPassedGlobal());
    }

    /// <summary>
    /// The rows cover numbers too large in either direction for a date, a word, an empty text and a
    /// number with a fraction.
    /// </summary>
    [Theory]
    [InlineData("99999999999999999")]
    [InlineData("-99999999999999999")]
    [InlineData("soon")]
    [InlineData("")]
    [InlineData("1700000000.5")]
    public void An_install_timestamp_that_is_no_number_or_no_date_is_dropped_with_a_warning_and_the_install_counts_from_now(string stored)
    {
        Launch().Prefs.SetString(SaltmerePrefsKeys.AppInstallTimestamp, stored);
        // Moves now away from the first launch, so an install date left over from that launch
        // cannot pass for the new one.
        _wallClock.Advance(60);
        // Opened after the first launch, so only the second launch's warnings are counted.
        using var log = new LogCapture();

        var later = Launch();

        // Exact equality holds because the wall clock stands still between the launch and this
        // line.
        Assert.Equal(_wallClock.GetUtcNow().UtcDateTime, later.Install.GetAppInstallUtcDateTime());
        Assert.Equal(_wallClock.GetUtcNow().ToUnixTimeSeconds().ToString(), later.Prefs.GetString(SaltmerePrefsKeys.AppInstallTimestamp));
        Assert.Equal(1, log.Count(LogLevel.Warning, SaltmerePrefsKeys.AppInstallTimestamp));
    }

    /// <summary>
    /// A launch adds one to the stored count, as 41 becomes 42. At int.MaxValue the count stays put
    /// without a warning instead of wrapping to a negative number; a stored -5 is warned about and
    /// this launch counts as session 1.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 0)]
    [InlineData(-5, 1, 1)]
    [InlineData(41, 42, 0)]
    public void The_session_count_stops_at_its_maximum_and_a_negative_one_starts_again_with_a_warning(int stored, int expected, int warnings)
    {
        Launch().Prefs.SetInt(SaltmerePrefsKeys.AppSessionsCount, stored);
        using var log = new LogCapture();

        var later = Launch();

        Assert.Equal(expected, later.Session.GetSessionNumber());
        Assert.Equal(expected, later.Prefs.GetInt(SaltmerePrefsKeys.AppSessionsCount, 0));
        Assert.Equal(warnings, log.Count(LogLevel.Warning, SaltmerePrefsKeys.AppSessionsCount));
    }

    [Fact]
    public void Played_seconds_stop_at_their_maximum()
    {
        var run = Launch();
        // Written after the launch and still counted, so the stored part is not fixed at startup.
        // Five more seconds would pass the maximum by 3, and the sum has to stop there both when
        // read and when flushed at quit.
        run.Prefs.SetInt(SaltmerePrefsKeys.FlushedSecondsPassedGlobal, int.MaxValue - 2);
        run.PlaySeconds(5f);

        Assert.Equal(int.MaxValue, run.Timer.GetSecondsPassedGlobal());
        run.Quit();
        Assert.Equal(int.MaxValue, run.Prefs.GetInt(SaltmerePrefsKeys.FlushedSecondsPassedGlobal, 0));
    }

    [Fact]
    public void Frames_stepped_while_the_app_is_away_count_no_play_time()
    {
        var run = Launch();
        run.PlaySeconds(20f);
        run.Host.Context.Application.NotifyPause(true);
        // Unlike StayInBackground, this steps frames during the pause. The 300 seconds stay under
        // the ten-minute limit, so the session goes on and both counts hold 20 + 20 = 40.
        run.PlaySeconds(300f);
        run.Host.Context.Application.NotifyPause(false);
        run.PlaySeconds(20f);

        Assert.Equal(1, run.Session.GetSessionNumber());
        Assert.Equal(40, run.Session.GetSecondsPassedSession());
        Assert.Equal(40, run.Timer.GetSecondsPassedGlobal());
    }
}
