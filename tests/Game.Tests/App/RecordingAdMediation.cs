using Brindlewick.Engine.Loop;
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The real mediation stand-in, noting the game time and frame at which initialisation was asked for, and how many
/// listen for its end.
/// </summary>
internal sealed class RecordingAdMediation(IAdMediationSdk inner, EngineTime time) : IAdMediationSdk
{
    public List<(double Time, int Frame)> InitializeCalls { get; } = [];

    public int InitializedListeners { get; private set; }

    public event Action<SdkConfiguration>? Initialized
    {
        add
        {
            inner.Initialized += value;
            InitializedListeners++;
        }
        remove
        {
            inner.Initialized -= value;
            InitializedListeners--;
        }
    }

    public bool IsInitialized => inner.IsInitialized;

    public IFullScreenAdFormat Interstitial => inner.Interstitial;

    public IRewardedAdFormat Rewarded => inner.Rewarded;

    public IBannerAdFormat Banner => inner.Banner;

    public void SetVerboseLogging(bool enabled) => inner.SetVerboseLogging(enabled);

    public void SetSdkKey(string sdkKey) => inner.SetSdkKey(sdkKey);

    public void Initialize()
    {
        InitializeCalls.Add((time.Time, time.FrameCount));
        inner.Initialize();
    }
}
