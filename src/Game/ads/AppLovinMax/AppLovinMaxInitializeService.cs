using Brindlewick.Engine.Diagnostics;
using Brindlewick.Sdk.Ads;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>
/// Initialises the ad-mediation SDK once, with the SDK key from settings, and tells the ad adapters when it is
/// ready. Initialisation counts as finished even when the SDK reports failure: the adapters then load and retry.
/// </summary>
public sealed class AppLovinMaxInitializeService : IDisposable
{
    private readonly IAdMediationSdk _sdk;
    private readonly string _sdkKey;
    private readonly bool _isVerboseLog;
    private bool _isRunning;
    private SdkConfiguration? _configuration;

    public AppLovinMaxInitializeService(IAdMediationSdk sdk, string sdkKey, bool isVerboseLog = false)
    {
        _sdk = sdk;
        _sdkKey = sdkKey;
        _isVerboseLog = isVerboseLog;
    }

    /// <summary>Raised once, when the SDK reports that initialisation has finished.</summary>
    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    /// <summary>Requests initialisation on the first call; later calls do nothing.</summary>
    public void RunIfNeeded()
    {
        if (_isRunning) return;
        _sdk.Initialized += OnSdkInitializedEvent;
        _sdk.SetVerboseLogging(_isVerboseLog);
        _sdk.SetSdkKey(_sdkKey);
        _sdk.Initialize();
        _isRunning = true;
    }

    public SdkConfiguration GetConfiguration() => _configuration ?? throw new InvalidOperationException();

    public void Dispose() => _sdk.Initialized -= OnSdkInitializedEvent;

    private void OnSdkInitializedEvent(SdkConfiguration configuration)
    {
        _configuration = configuration;
        Log.Debug(string.Format("{0}:\n{1} = {2},\n{3} = {4},\n{5} = {6}", nameof(OnSdkInitializedEvent),
            nameof(configuration.CountryCode), configuration.CountryCode,
            nameof(configuration.ConsentDialogState), configuration.ConsentDialogState,
            nameof(configuration.IsSuccessfullyInitialized), configuration.IsSuccessfullyInitialized));
        IsInitialized = true;
        Initialized?.Invoke();
    }
}
