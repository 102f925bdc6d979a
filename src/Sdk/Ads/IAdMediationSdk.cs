namespace Brindlewick.Sdk.Ads;

/// <summary>
/// The ad-mediation SDK the game's ad adapters talk to. Every callback is raised on the main thread from the
/// frame loop, on a later frame than the call that caused it, never inside that call.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once, on a later frame than <see cref="Initialize"/>, with the SDK's configuration.</summary>
    event Action<SdkConfiguration>? Initialized;

    /// <summary>True from the initialised callback on, also when the configuration reports failure.</summary>
    bool IsInitialized { get; }

    /// <summary>Switches the SDK's own debug lines on or off (they never contain keys or unit ids).</summary>
    void SetVerboseLogging(bool enabled);

    /// <summary>Sets the SDK key used by <see cref="Initialize"/>. The key is never logged.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts initialisation; calls after the first do nothing.</summary>
    void Initialize();

    IFullScreenAdFormat Interstitial { get; }

    IRewardedAdFormat Rewarded { get; }

    IBannerAdFormat Banner { get; }
}
