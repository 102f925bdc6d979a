namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>
/// How many full-screen ads are on screen, shared by the interstitial and rewarded-video adapters so neither
/// starts while the other's ad shows.
/// </summary>
public sealed class AppLovinMaxShowingFullScreenAdsCountState
{
    public int Count { get; private set; }

    /// <summary>Counts one more ad on screen; the first disposal of the handle takes it off again.</summary>
    public IDisposable Increment()
    {
        Count++;
        return new CountHandle(this);
    }

    private sealed class CountHandle(AppLovinMaxShowingFullScreenAdsCountState state) : IDisposable
    {
        private bool _isDisposed;

        public void Dispose()
        {
            if (_isDisposed) return;
            _isDisposed = true;
            state.Count--;
        }
    }
}
