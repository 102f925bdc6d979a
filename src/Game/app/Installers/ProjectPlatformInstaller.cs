/*
 * Publishes the running engine and the platform's SDKs to a composition scope. The constructor
 * keeps three objects; InstallBindings binds the engine context and then its parts one by one, so
 * a service can ask for just the clock or the scenes without depending on the whole context. The
 * platform's members are bound under the types that consumers request, mostly SDK interfaces,
 * which keeps the concrete implementations out of the game's services.
 */
using Brindlewick.Engine.App;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Prefs;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.App;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Sdk.Haptics;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The engine and the platform as the game's services see them: the engine's time, clock, frames, scenes and
/// application, the wall clock, the preference store, and the SDKs. All are instances the scope neither makes nor ends.
/// </summary>
public sealed class ProjectPlatformInstaller : Installer
{
    private readonly EngineContext _context;
    private readonly ProjectPlatform _platform;
    private readonly PreferencesStore _preferences;

    public ProjectPlatformInstaller(EngineContext context, ProjectPlatform platform, PreferencesStore preferences)
    {
        _context = context;
        _platform = platform;
        _preferences = preferences;
    }

    public override void InstallBindings(IBinder binder)
    {
        // The context stays available whole beside its parts, and both lead to the same objects,
        // because the parts below are read from this instance.
        binder.Bind<EngineContext>().FromInstance(_context);
        binder.Bind<EngineTime>().FromInstance(_context.Time);
        binder.Bind<EngineClock>().FromInstance(_context.Clock);
        binder.Bind<Frames>().FromInstance(_context.Frames);
        binder.Bind<SceneManager>().FromInstance(_context.Scenes);
        binder.Bind<EngineApplication>().FromInstance(_context.Application);
        // Bound as the standard TimeProvider, so code that needs the wall clock asks for a
        // different type than code that needs EngineClock.
        binder.Bind<TimeProvider>().FromInstance(_platform.WallClock);
        binder.Bind<PreferencesStore>().FromInstance(_preferences);
        binder.Bind<IProcessWideSettings>().FromInstance(_platform.ProcessSettings);
        binder.Bind<IAdMediationSdk>().FromInstance(_platform.AdMediation);
        binder.Bind<IEventAnalyticsSdk>().FromInstance(_platform.EventAnalytics);
        binder.Bind<IGameAnalyticsSdk>().FromInstance(_platform.GameAnalytics);
        binder.Bind<IAttributionSdk>().FromInstance(_platform.Attribution);
        binder.Bind<ISocialSdk>().FromInstance(_platform.Social);
        binder.Bind<IDeviceHaptics>().FromInstance(_platform.Haptics);
    }
}
