/*
 * Wraps another mediation SDK so that a test can make showing a full-screen ad fail on demand.
 * Setup calls, loads, readiness checks and event subscriptions pass straight to the inner SDK, as
 * does the whole banner format. Interstitial and rewarded formats are handed out inside a wrapper
 * that looks at the shared switch on each show.
 */
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>A mediation whose full-screen show requests throw once <see cref="IsShowBroken"/> is set; the rest is the inner SDK's.</summary>
public sealed class ShowThrowingSdk(IAdMediationSdk inner) : IAdMediationSdk
{
    public bool IsShowBroken { get; set; }

    public event Action<SdkConfiguration>? Initialized
    {
        add => inner.Initialized += value;
        remove => inner.Initialized -= value;
    }

    public bool IsInitialized => inner.IsInitialized;

    /// <summary>
    /// Each read makes a new wrapper, which is harmless because wrappers hold no handlers: one
    /// added through one wrapper can be removed through another, as both reach the same inner
    /// event.
    /// </summary>
    public IFullScreenAdFormat Interstitial => new Format(inner.Interstitial, this);

    public IRewardedAdFormat Rewarded => new Format(inner.Rewarded, this);

    public IBannerAdFormat Banner => inner.Banner;

    public void SetVerboseLogging(bool enabled) => inner.SetVerboseLogging(enabled);

    public void SetSdkKey(string sdkKey) => inner.SetSdkKey(sdkKey);

    public void Initialize() => inner.Initialize();

    /// <summary>
    /// One class serves both formats; the interstitial is exposed only as the plain full-screen
    /// interface, which has no reward event.
    /// </summary>
    private sealed class Format(IFullScreenAdFormat inner, ShowThrowingSdk sdk) : IRewardedAdFormat
    {
        /// <summary>
        /// The cast holds only when the wrapped format is a rewarded one, and only the reward event
        /// uses it.
        /// </summary>
        private IRewardedAdFormat Rewarded => (IRewardedAdFormat)inner;

        public event Action<string, AdInfo>? Loaded { add => inner.Loaded += value; remove => inner.Loaded -= value; }
        public event Action<string, AdErrorInfo>? LoadFailed { add => inner.LoadFailed += value; remove => inner.LoadFailed -= value; }
        public event Action<string, AdInfo>? Displayed { add => inner.Displayed += value; remove => inner.Displayed -= value; }
        public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed { add => inner.DisplayFailed += value; remove => inner.DisplayFailed -= value; }
        public event Action<string, AdInfo>? Clicked { add => inner.Clicked += value; remove => inner.Clicked -= value; }
        public event Action<string, AdInfo>? Hidden { add => inner.Hidden += value; remove => inner.Hidden -= value; }
        public event Action<string, AdInfo>? RevenuePaid { add => inner.RevenuePaid += value; remove => inner.RevenuePaid -= value; }
        public event Action<string, AdReward, AdInfo>? RewardReceived { add => Rewarded.RewardReceived += value; remove => Rewarded.RewardReceived -= value; }

        public void Load(string adUnitId) => inner.Load(adUnitId);

        public bool IsReady(string adUnitId) => inner.IsReady(adUnitId);

        public void Show(string adUnitId, string? placement = null, string? customData = null)
        {
            // Read at call time, so flipping the switch also affects wrappers handed out earlier.
            // The throw comes before forwarding, so the inner SDK never sees the request.
            if (sdk.IsShowBroken) throw new InvalidOperationException("show is broken");
            inner.Show(adUnitId, placement, customData);
        }
    }
}
