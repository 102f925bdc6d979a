/*
 * Stands in for the rewarded-video service so that a test decides when and how a video ends. A
 * start counts itself, raises the start-requested event and returns the preset result; after a
 * successful one the test calls Dismiss or FailReveal to reach whoever is subscribed. The two
 * ending events keep their handlers in lists, and these are what the handler count adds up.
 */
using Brindlewick.Saltmere.Ads.RewardedVideo;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>
/// A rewarded-video service a test ends by hand, counting the handlers on its events so a test can see that a
/// listener left. <see cref="DuringStart"/> runs inside the start call, before it returns.
/// </summary>
public sealed class HandRewardedVideoService : IRewardedVideoService
{
    private readonly List<Action<RewardedVideoDismissedEventArgs>> _dismissed = [];
    private readonly List<Action<RewardedVideoRevealFailedEventArgs>> _revealFailed = [];

    public RewardedVideoStartResult StartResult { get; set; } = RewardedVideoStartResult.Success;

    public Action<HandRewardedVideoService>? DuringStart { get; set; }

    public int Starts { get; private set; }

    public int Handlers => _dismissed.Count + _revealFailed.Count;

    /// <summary>
    /// Raised for refused starts too, with the refusal as its result, and left out of the handler
    /// count.
    /// </summary>
    public event Action<RewardedVideoStartRequestedEventArgs>? RewardedVideoStartRequested;
    /// <summary>
    /// Empty accessors drop the subscription, so a listener here hears nothing and is not counted.
    /// </summary>
    public event Action<RewardedVideoHasRevealedEventArgs>? RewardedVideoHasRevealed { add { } remove { } }
    public event Action<RewardedVideoClickedEventArgs>? RewardedVideoClicked { add { } remove { } }
    public event Action<RewardedVideoLoadFailedEventArgs>? RewardedVideoLoadFailed { add { } remove { } }

    public event Action<RewardedVideoDismissedEventArgs>? RewardedVideoDismissed
    {
        add => _dismissed.Add(value!);
        remove => _dismissed.Remove(value!);
    }

    public event Action<RewardedVideoRevealFailedEventArgs>? RewardedVideoRevealFailed
    {
        add => _revealFailed.Add(value!);
        remove => _revealFailed.Remove(value!);
    }

    public bool IsAvailable => StartResult == RewardedVideoStartResult.Success;

    public RewardedVideoStartResult StartRewardedVideo(string placement)
    {
        ArgumentException.ThrowIfNullOrEmpty(placement);
        Starts++;
        RewardedVideoStartRequested?.Invoke(new RewardedVideoStartRequestedEventArgs(this, placement, StartResult));
        // A caller must have subscribed before it starts a video, or an end raised here would find
        // no handler.
        if (StartResult == RewardedVideoStartResult.Success) DuringStart?.Invoke(this);
        return StartResult;
    }

    public void Dismiss(RewardedVideoShowResult result)
    {
        // Walks a copy, because a handler that unsubscribes as it runs would change the list and
        // break the loop.
        foreach (var handler in _dismissed.ToList()) handler(new RewardedVideoDismissedEventArgs(this, "p", result));
    }

    public void FailReveal()
    {
        foreach (var handler in _revealFailed.ToList()) handler(new RewardedVideoRevealFailedEventArgs(this, "p"));
    }
}
