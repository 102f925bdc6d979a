using Brindlewick.Engine.App;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Reactive;
using R3;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Loads every store when gameplay starts, then rewrites them all every 5 s of scaled game time (so never
/// while the game is paused), at each application pause and once at quit. Ending the gameplay scope only stops
/// the saving: changes since the last save are not written then.
/// </summary>
public sealed class GameplayStorageServicesAutoLoadSave : IInitializable, IDisposable
{
    public const float SaveIntervalSeconds = 5f;

    private readonly ICompoundModelStorageService[] _storageServices;
    private readonly EngineClock _clock;
    private readonly EngineApplication _application;
    private readonly SingleAssignmentDisposable _disposable = new();

    public GameplayStorageServicesAutoLoadSave(ICompoundModelStorageService[] storageServices, EngineClock clock,
        EngineApplication application)
    {
        _storageServices = storageServices;
        _clock = clock;
        _application = application;
    }

    public void Initialize()
    {
        ForEachStore(store => store.LoadIfNeeded(), "load");
        _disposable.Disposable = Observable.Merge(
                Observable.Interval(TimeSpan.FromSeconds(SaveIntervalSeconds), _clock.Scaled).Select(_ => "Interval"),
                _application.Paused.Where(paused => paused).Select(_ => "App Pause"),
                _application.Quitting.Take(1).Select(_ => "App Quit"))
            .Subscribe(SaveAll);
    }

    public void Dispose() => _disposable.Dispose();

    private void SaveAll(string reason)
    {
        // Saving every few seconds with nothing to write must not build a log line nobody reads.
        if (Log.IsWritten(LogLevel.Debug)) Log.Debug($"Saving game data: {reason}");
        ForEachStore(store => store.SaveIfPossible(), "save");
    }

    // One store's failure must neither keep the others from loading or saving nor end the saving subscription.
    private void ForEachStore(Action<ICompoundModelStorageService> action, string what)
    {
        foreach (var store in _storageServices)
        {
            try
            {
                action(store);
            }
            catch (Exception exception)
            {
                Log.Error($"Could not {what} {store.GetType().Name}: {exception.Message}");
                Log.Exception(exception);
            }
        }
    }
}
