namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>
/// An interstitial service without an SDK: every start answers a fixed result, and with Success the ad is
/// revealed and dismissed within the start call. It takes any placement, holds no pause and keeps no
/// one-ad-at-a-time rule.
/// </summary>
public sealed class StubInterstitialService : IInterstitialService
{
    private readonly InterstitialStartResult _startResult;
    private bool _isStartInProgress;

    public StubInterstitialService(InterstitialStartResult startResult) => _startResult = startResult;

    public event Action<InterstitialStartRequestedEventArgs>? InterstitialStartRequested;
    public event Action<InterstitialHasRevealedEventArgs>? InterstitialHasRevealed;
    // Never raised: nothing is clicked, fails or loads here.
    public event Action<InterstitialRevealFailedEventArgs>? InterstitialRevealFailed { add { } remove { } }
    // Never raised: nothing is clicked, fails or loads here.
    public event Action<InterstitialClickedEventArgs>? InterstitialClicked { add { } remove { } }
    public event Action<InterstitialDismissedEventArgs>? InterstitialDismissed;
    // Never raised: nothing is clicked, fails or loads here.
    public event Action<InterstitialLoadFailedEventArgs>? InterstitialLoadFailed { add { } remove { } }

    public bool IsAvailable => !_isStartInProgress && _startResult == InterstitialStartResult.Success;

    public InterstitialStartResult StartInterstitial(string placement)
    {
        _isStartInProgress = true;
        try
        {
            InterstitialStartRequested?.Invoke(new InterstitialStartRequestedEventArgs(this, placement, _startResult));
            if (_startResult == InterstitialStartResult.Success)
            {
                InterstitialHasRevealed?.Invoke(new InterstitialHasRevealedEventArgs(this, placement));
                InterstitialDismissed?.Invoke(new InterstitialDismissedEventArgs(this, placement));
            }
        }
        finally
        {
            _isStartInProgress = false;
        }
        return _startResult;
    }
}
