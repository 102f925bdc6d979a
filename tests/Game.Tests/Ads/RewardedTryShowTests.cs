/*
 * Checks the extension calls that turn a rewarded video or an interstitial into one awaited
 * result. Most tests start a video on the hand-driven service, end it by dismissal, reveal
 * failure, cancellation or exception, and then read the task. They also require the handler count
 * to fall back to zero, since a handler left behind would react to a later video's end.
 */
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Utils.Data;
using R3;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class RewardedTryShowTests
{
    private readonly HandRewardedVideoService _service = new();

    [Theory]
    [InlineData(RewardedVideoStartResult.NotReady)]
    [InlineData(RewardedVideoStartResult.FullScreenAdsIsAlreadyShowing)]
    public void A_refused_start_has_completed_with_None_when_the_call_returns_and_leaves_no_handler(RewardedVideoStartResult refusal)
    {
        _service.StartResult = refusal;

        var task = _service.TryShowRewardedVideoAsync("shop", CancellationToken.None);

        // Outcome.Of fails on an unfinished task, so this also proves that the refusal completed
        // within the call.
        Assert.Equal(RewardedVideoShowResult.None, Outcome.Of(task));
        Assert.Equal(0, _service.Handlers);
    }

    [Theory]
    [InlineData(RewardedVideoShowResult.Watched, RewardedVideoShowResult.Watched)]
    [InlineData(RewardedVideoShowResult.Canceled, RewardedVideoShowResult.Canceled)]
    [InlineData(null, RewardedVideoShowResult.Canceled)]
    public void A_started_video_yields_its_dismissal_or_Canceled_for_a_reveal_failure(RewardedVideoShowResult? dismissal,
        RewardedVideoShowResult expected)
    {
        var task = _service.TryShowRewardedVideoAsync(new ScriptablePlacement("Shop", "shop"), CancellationToken.None);
        // A successful start alone must not complete the task; only an end may.
        Assert.False(task.IsCompleted);

        if (dismissal is { } result) _service.Dismiss(result);
        else _service.FailReveal();

        Assert.Equal(expected, Outcome.Of(task));
        Assert.Equal(0, _service.Handlers);
    }

    [Fact]
    public void An_end_raised_inside_the_start_call_is_caught()
    {
        // The dismissal comes before the start call returns, so it is caught only if the handlers
        // were attached before starting.
        _service.DuringStart = service => service.Dismiss(RewardedVideoShowResult.Watched);

        var task = _service.TryShowRewardedVideoAsync("shop", CancellationToken.None);

        Assert.Equal(RewardedVideoShowResult.Watched, Outcome.Of(task));
        Assert.Equal(0, _service.Handlers);
    }

    [Fact]
    public void The_stub_with_Success_yields_Watched_within_the_call()
    {
        // The stub accepts an empty placement, which the hand-driven service rejects with an
        // exception.
        var task = new StubRewardedVideoService(RewardedVideoStartResult.Success).TryShowRewardedVideoAsync("", CancellationToken.None);

        Assert.Equal(RewardedVideoShowResult.Watched, Outcome.Of(task));
    }

    [Fact]
    public void Cancelling_removes_the_handlers_and_a_later_watched_end_reaches_nobody()
    {
        using var cancel = new CancellationTokenSource();
        var task = _service.TryShowRewardedVideoAsync("shop", cancel.Token);

        cancel.Cancel();

        Assert.True(task.IsCanceled);
        Assert.Equal(0, _service.Handlers);
        // With no handlers left the dismissal goes nowhere, and the task must stay cancelled and
        // not turn into a watched result.
        _service.Dismiss(RewardedVideoShowResult.Watched);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public void A_token_cancelled_before_the_call_starts_nothing()
    {
        var task = _service.TryShowRewardedVideoAsync("shop", new CancellationToken(true));

        Assert.True(task.IsCanceled);
        // The token is checked before the service is asked, so no video plays for a caller that
        // has already given up.
        Assert.Equal(0, _service.Starts);
    }

    [Fact]
    public void A_start_that_throws_faults_the_task_and_removes_the_handlers()
    {
        // The empty placement makes the service throw an ArgumentException. It must surface
        // through the returned task and not out of the call, hence no Assert.Throws.
        var task = _service.TryShowRewardedVideoAsync("", CancellationToken.None);

        Assert.IsType<ArgumentException>(task.Exception?.InnerException, exactMatch: false);
        Assert.Equal(0, _service.Handlers);
    }

    [Fact]
    public void The_continuation_of_an_awaiting_caller_runs_inside_the_raise_of_the_end()
    {
        var granted = false;
        async Task OfferAsync()
        {
            if (await _service.TryShowRewardedVideoAsync("shop", CancellationToken.None) == RewardedVideoShowResult.Watched) granted = true;
        }
        var offer = OfferAsync();

        _service.Dismiss(RewardedVideoShowResult.Watched);

        // Nothing is awaited between the dismissal and this check, so the reward must be granted
        // before Dismiss returns.
        Assert.True(granted);
        Assert.True(offer.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(InterstitialStartResult.Success)]
    [InlineData(InterstitialStartResult.NotReady)]
    public void The_interstitial_try_show_signals_once_at_its_end(InterstitialStartResult result)
    {
        var stub = new StubInterstitialService(result);
        var seen = 0;
        var completed = false;

        // A refused interstitial signals just as a shown one does, so a caller waiting for the end
        // is not left hanging.
        stub.TryShowInterstitialAsObservable("p").Subscribe(_ => seen++, _ => completed = true);

        Assert.Equal(1, seen);
        Assert.True(completed);
    }
}
