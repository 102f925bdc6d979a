/*
 * Checks which analytics event each step of an interstitial or rewarded ad produces, and with what
 * parameters. An AnalyticsRun supplies ad services that the tests drive by hand and a recorder of
 * the events that come out. The table of cases names a step, Raise turns that name into a call on
 * one of the services, and the recorded event is compared with the row. The other tests cover what
 * must stay silent, the watch counters in the payload, and the time after the project scope has
 * ended.
 */
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class AdLifecycleEventTests : IDisposable
{
    /// <summary>
    /// Used for rewarded steps as well as interstitial ones; the expected texts in the cases spell
    /// it out, so they must change together with it.
    /// </summary>
    private const string Placement = "ad_interstitial_inactivity";

    /// <summary>
    /// Field initializers run before the constructor body, so the folder is there when the run asks
    /// it for the path of its preferences.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly AnalyticsRun _run;

    public AdLifecycleEventTests() => _run = new AnalyticsRun(_folder.File("prefs.json"), new ManualRealTime());

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A row holds the step for Raise, the event name and the event's own parameters as joined
    /// text, so their order is checked too. A click that is unknown leaves AdClicked out
    /// altogether, which differs from AdClicked=False. A new row also needs its case in Raise.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "interstitial refused, not ready", "InterstitialNotAvailable", "Placement=ad_interstitial_inactivity" },
        { "interstitial refused, another ad shows", "InterstitialNotAvailable", "Placement=ad_interstitial_inactivity" },
        { "interstitial reveal failed", "InterstitialStartFailed", "Placement=ad_interstitial_inactivity" },
        { "interstitial revealed", "InterstitialHasStart", "Placement=ad_interstitial_inactivity" },
        { "interstitial dismissed after a click", "InterstitialComplete", "Placement=ad_interstitial_inactivity, AdClicked=True" },
        { "interstitial dismissed unclicked", "InterstitialComplete", "Placement=ad_interstitial_inactivity, AdClicked=False" },
        { "interstitial dismissed, click unknown", "InterstitialComplete", "Placement=ad_interstitial_inactivity" },
        { "rewarded refused, not ready", "RewardedVideoNotAvailable", "Placement=ad_interstitial_inactivity" },
        { "rewarded refused, another ad shows", "RewardedVideoNotAvailable", "Placement=ad_interstitial_inactivity" },
        { "rewarded reveal failed", "RewardedVideoStartFailed", "Placement=ad_interstitial_inactivity" },
        { "rewarded revealed", "RewardedVideoStart", "Placement=ad_interstitial_inactivity" },
        { "rewarded watched and clicked", "RewardedVideoComplete", "Placement=ad_interstitial_inactivity, AdShowResult=Watched, AdClicked=True" },
        { "rewarded closed early, click unknown", "RewardedVideoComplete", "Placement=ad_interstitial_inactivity, AdShowResult=Canceled" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_ad_step_reports_its_event_with_the_parameters_in_order_and_the_payload_last(string step, string key, string parameters)
    {
        Raise(step);

        // Compares the whole list of names, so a second event raised by the same step would fail
        // the test.
        Assert.Equal([key], _run.Events.Names);
        Assert.Equal(parameters, string.Join(", ", _run.Events.LastOwnParameters.Select(p => $"{p.Key}={p.Value}")));
        // The own parameters compared above leave the payload out, so its place at the end is
        // checked on the full entry.
        Assert.Equal("BasePayload", _run.Events.Last.Keys.Last());
    }

    [Fact]
    public void An_accepted_start_reports_nothing_until_the_ad_shows()
    {
        _run.Interstitials.StartInterstitial(Placement);
        _run.Rewarded.StartRewardedVideo(Placement);
        // Clicks and failed loads have no event of their own; a click shows up later, as AdClicked
        // on the completion event.
        _run.Interstitials.Click(Placement);
        _run.Interstitials.FailLoad();
        _run.Rewarded.FailLoad();

        Assert.Empty(_run.Events.Names);
    }

    [Fact]
    public void The_payload_of_a_dismissal_already_counts_that_ad()
    {
        _run.Rewarded.Show("rv_booster", RewardedVideoShowResult.Watched);
        // The last event is the completion, and its payload already says 1, so the counter has to
        // go up before the event is reported.
        Assert.Equal(1, _run.Events.LastPayload["RewardedVideosWatchCount"]);

        _run.Interstitials.Show(Placement);
        Assert.Equal(1, _run.Events.LastPayload["InterstitialsWatchCount"]);
        // Show dismisses the interstitial with a known absence of a click, so the parameter is
        // present and false.
        Assert.Equal((object)false, _run.Events.Last["AdClicked"]);

        _run.Rewarded.Show("rv_booster", RewardedVideoShowResult.Canceled);
        // A canceled video does not raise the count: it stays at 1 after two videos, of which one
        // was watched.
        Assert.Equal(1, _run.Events.LastPayload["RewardedVideosWatchCount"]);
        // Three shows give six events, a start and a completion for each, with none lost or
        // swapped.
        Assert.Equal(
            ["RewardedVideoStart", "RewardedVideoComplete", "InterstitialHasStart", "InterstitialComplete", "RewardedVideoStart", "RewardedVideoComplete"],
            _run.Events.Names);
    }

    [Fact]
    public void After_the_project_scope_ends_no_ad_event_is_reported()
    {
        _run.Quit();
        // Empties the record after the quit, so that events from the start or the quit itself do
        // not spoil the check.
        _run.Events.Clear();

        // The ad services can still be driven after the quit; the silence therefore shows that
        // reporting has stopped listening to them.
        _run.Interstitials.Show(Placement);
        _run.Rewarded.Show(Placement);

        Assert.Empty(_run.Events.Names);
    }

    /// <summary>
    /// Performs exactly one step per name, since the calling test expects a single event. An
    /// unknown name throws with that name, so a misspelt row is easy to find.
    /// </summary>
    private void Raise(string step)
    {
        var interstitials = _run.Interstitials;
        var rewarded = _run.Rewarded;
        switch (step)
        {
            case "interstitial refused, not ready": Refuse(InterstitialStartResult.NotReady); break;
            case "interstitial refused, another ad shows": Refuse(InterstitialStartResult.FullScreenAdsIsAlreadyShowing); break;
            case "interstitial reveal failed": interstitials.FailReveal(Placement); break;
            case "interstitial revealed": interstitials.Reveal(Placement); break;
            case "interstitial dismissed after a click": interstitials.Dismiss(Placement, clicked: true); break;
            case "interstitial dismissed unclicked": interstitials.Dismiss(Placement, clicked: false); break;
            case "interstitial dismissed, click unknown": interstitials.Dismiss(Placement, clicked: null); break;
            case "rewarded refused, not ready": Refuse(RewardedVideoStartResult.NotReady); break;
            case "rewarded refused, another ad shows": Refuse(RewardedVideoStartResult.FullScreenAdsIsAlreadyShowing); break;
            case "rewarded reveal failed": rewarded.FailReveal(Placement); break;
            case "rewarded revealed": rewarded.Reveal(Placement); break;
            case "rewarded watched and clicked": rewarded.Dismiss(Placement, RewardedVideoShowResult.Watched, clicked: true); break;
            case "rewarded closed early, click unknown": rewarded.Dismiss(Placement, RewardedVideoShowResult.Canceled, clicked: null); break;
            default: throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }
    }

    private void Refuse(InterstitialStartResult result)
    {
        // The result is set before the start is requested, and the assert confirms that the caller
        // really got the refusal whose event is then checked.
        _run.Interstitials.NextResult = result;
        Assert.Equal(result, _run.Interstitials.StartInterstitial(Placement));
    }

    /// <summary>
    /// The type of the result selects this overload, so Raise can write both kinds of refusal the
    /// same way.
    /// </summary>
    private void Refuse(RewardedVideoStartResult result)
    {
        _run.Rewarded.NextResult = result;
        Assert.Equal(result, _run.Rewarded.StartRewardedVideo(Placement));
    }
}
