namespace Brindlewick.Sdk.Ads.Simulation;

/// <summary>
/// One accepted show of a full-screen ad. Its steps keep the SDK's promises: displayed or display failed exactly
/// once, hidden exactly once after displayed, clicks and the single reward only in between. A step out of turn
/// throws, so a script or a view cannot break them. The overlay (or a test's driver) calls
/// <see cref="Click"/>, <see cref="GrantReward"/> and <see cref="Close"/>; each callback follows on a later frame.
/// </summary>
public sealed class FullScreenAdSession
{
    private readonly SimulatedFullScreenFormat _format;

    internal FullScreenAdSession(SimulatedFullScreenFormat format, string adUnitId, AdInfo adInfo)
    {
        _format = format;
        AdUnitId = adUnitId;
        AdInfo = adInfo;
    }

    public AdFormat Format => _format.Format;

    /// <summary>The ad as the callbacks report it (network name, the show's placement, revenue).</summary>
    public AdInfo AdInfo { get; }

    public FullScreenAdState State { get; private set; } = FullScreenAdState.Requested;

    public bool IsRewardGranted { get; private set; }

    /// <summary>True while the ad is displayed: the overlay draws it and swallows input.</summary>
    public bool IsOnScreen => State == FullScreenAdState.Displayed;

    internal string AdUnitId { get; }

    /// <summary>The player tapped the ad itself.</summary>
    public void Click()
    {
        Require(FullScreenAdState.Displayed, "click");
        _format.Verbose("clicked");
        _format.PostClicked(this);
    }

    /// <summary>The rewarded ad was watched to its reward point.</summary>
    public void GrantReward()
    {
        if (Format != AdFormat.Rewarded) throw new InvalidOperationException("Only a rewarded ad grants a reward");
        Require(FullScreenAdState.Displayed, "grant a reward");
        if (IsRewardGranted) throw new InvalidOperationException("The reward was already granted");
        IsRewardGranted = true;
        _format.Verbose("reward granted");
        _format.PostReward(this);
    }

    /// <summary>The player closed the ad; a rewarded ad closed before its reward grants none.</summary>
    public void Close()
    {
        Require(FullScreenAdState.Displayed, "close");
        State = FullScreenAdState.Hidden;
        _format.Verbose("hidden");
        _format.PostHidden(this);
    }

    internal void Display()
    {
        Require(FullScreenAdState.Requested, "display");
        State = FullScreenAdState.Displayed;
        _format.Verbose("displayed");
        _format.PostDisplayed(this);
    }

    internal void FailDisplay(AdErrorInfo error)
    {
        Require(FullScreenAdState.Requested, "fail to display");
        State = FullScreenAdState.DisplayFailed;
        _format.Verbose($"display failed: {error}");
        _format.PostDisplayFailed(this, error);
    }

    private void Require(FullScreenAdState state, string step)
    {
        if (State != state) throw new InvalidOperationException($"Can't {step} an ad that is {State}");
    }
}
