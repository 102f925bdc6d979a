/*
 * Checks how the initialize service drives the mediation SDK and announces that it is ready. A
 * recording SDK logs each setup call as a text line, and its Initialize raises nothing, so the
 * service stays uninitialised until the test raises the callback itself.
 */
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Sdk.Ads;
using R3;

namespace Brindlewick.Saltmere.Tests.Ads;

public sealed class InitializeServiceTests
{
    private readonly RecordingSdk _sdk = new();

    [Fact]
    public void The_SDK_is_started_once_with_the_key_and_verbose_logging_off()
    {
        var service = new AppLovinMaxInitializeService(_sdk, "key-from-settings");

        service.RunIfNeeded();
        service.RunIfNeeded();

        // The list pins the order as well as the count: the second run adds no line, and the key
        // is set before initialize.
        Assert.Equal(["verbose False", "key key-from-settings", "initialize"], _sdk.Calls);
        // No callback has been raised yet, so there is no configuration to hand out.
        Assert.Throws<InvalidOperationException>(service.GetConfiguration);
    }

    [Fact]
    public void The_ready_stream_yields_once_at_the_callback_and_at_once_for_a_late_subscriber()
    {
        var service = new AppLovinMaxInitializeService(_sdk, "k");
        var early = 0;
        var earlyCompleted = false;
        service.OnInitializedAsObservable().Subscribe(_ => early++, _ => earlyCompleted = true);
        service.RunIfNeeded();

        // The configuration reports an unsuccessful start, yet the stream still yields and the
        // service counts as initialised. The second raise shows that a repeated callback does not
        // yield again.
        _sdk.RaiseInitialized(new SdkConfiguration("DE", ConsentDialogState.Applies, IsSuccessfullyInitialized: false));
        _sdk.RaiseInitialized(new SdkConfiguration("DE", ConsentDialogState.Applies, IsSuccessfullyInitialized: false));

        var late = 0;
        service.OnInitializedAsObservable().Subscribe(_ => late++);
        Assert.Equal((1, true, 1), (early, earlyCompleted, late));
        Assert.True(service.IsInitialized);
        Assert.Equal("DE", service.GetConfiguration().CountryCode);
    }

    private sealed class RecordingSdk : IAdMediationSdk
    {
        public List<string> Calls { get; } = [];

        public event Action<SdkConfiguration>? Initialized;

        public bool IsInitialized { get; private set; }

        /// <summary>
        /// The ad formats throw, so a test fails if initialising touches one.
        /// </summary>
        public IFullScreenAdFormat Interstitial => throw new NotSupportedException();

        public IRewardedAdFormat Rewarded => throw new NotSupportedException();

        public IBannerAdFormat Banner => throw new NotSupportedException();

        public void SetVerboseLogging(bool enabled) => Calls.Add($"verbose {enabled}");

        public void SetSdkKey(string sdkKey) => Calls.Add($"key {sdkKey}");

        public void Initialize() => Calls.Add("initialize");

        public void RaiseInitialized(SdkConfiguration configuration)
        {
            // Set before the event, so a handler that reads the flag already sees true.
            IsInitialized = true;
            Initialized?.Invoke(configuration);
        }
    }
}
