using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Services.AppsFlyerServices;

/// <summary>
/// Starts the attribution SDK when the project scope is built: debug flag from the build flavour, then the
/// developer key and app id from the settings (never logged), then start.
/// </summary>
public sealed class AppsFlyerService
{
    private readonly IAttributionSdk _sdk;
    private readonly AppsFlyerKeys _keys;
    private readonly bool _isDebugBuild;

    public AppsFlyerService(IAttributionSdk sdk, AppsFlyerKeys keys, EngineContext engine)
    {
        _sdk = sdk;
        _keys = keys;
        _isDebugBuild = engine.Application.IsDebugBuild;
        Init();
    }

    private void Init()
    {
        _sdk.SetDebug(_isDebugBuild);
        _sdk.Initialize(_keys.DevKey, _keys.AppStoreAppId);
        _sdk.Start();
    }
}
