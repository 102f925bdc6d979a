using Brindlewick.Engine.App;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO;
using Brindlewick.Engine.Reactive;
using R3;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Loads every store when gameplay starts, then saves them all every 5 s of scaled game time (so never
/// while the game is paused), at each application pause and once at quit. The interval's round saves one store a
/// frame, so no frame pays for every store's text at once, and a store whose records nobody wrote since its last save
/// is skipped without serializing them. Only a store whose text changed writes, and it writes
/// through a background writer, so a frame never waits for the disk; a pause and the quit save every store at once and wait
/// until every save is on disk, since the process may end after them. Ending the gameplay scope only stops the
/// saving: changes since the last save are not written then, while saves already made still reach the disk.
/// </summary>
public sealed class GameplayStorageServicesAutoLoadSave : IInitializable, IDisposable
{
    public const float SaveIntervalSeconds = 5f;
    private const string IntervalReason = "Interval";

    private readonly ICompoundModelStorageService[] _storageServices;
    private readonly EngineClock _clock;
    private readonly EngineApplication _application;
    private readonly SingleAssignmentDisposable _disposable = new();
    private readonly BackgroundFileWriter _writer = new("save writer");
    private readonly List<string> _failures = new();
    private readonly Action<ICompoundModelStorageService> _save;
    private readonly Action<ICompoundModelStorageService> _saveTouched;
    // The store the running interval round saves next; -1 while no round runs.
    private int _nextRoundStore = -1;

    public GameplayStorageServicesAutoLoadSave(ICompoundModelStorageService[] storageServices, EngineClock clock,
        EngineApplication application)
    {
        _storageServices = storageServices;
        _clock = clock;
        _application = application;
        _save = store => store.SaveChangesTo(_writer);
        _saveTouched = store => store.SaveTouchedTo(_writer);
    }

    public void Initialize()
    {
        ForEachStore(store => store.LoadIfNeeded(), "load");
        _disposable.Disposable = Disposable.Combine(
            Observable.Merge(
                    Observable.Interval(TimeSpan.FromSeconds(SaveIntervalSeconds), _clock.Scaled).Select(_ => IntervalReason),
                    _application.Paused.Where(paused => paused).Select(_ => "App Pause"),
                    _application.Quitting.Take(1).Select(_ => "App Quit"))
                .Subscribe(SaveAll),
            Observable.EveryUpdate(_clock.Update).Subscribe(_ => SaveNextOfRound()));
    }

    public void Dispose()
    {
        _disposable.Dispose();
        _writer.Dispose();
        ReportFailedWrites();
    }

    private void SaveAll(string reason)
    {
        // Saving every few seconds with nothing to write must not build a log line nobody reads.
        if (Log.IsWritten(LogLevel.Debug)) Log.Debug($"Saving game data: {reason}");
        ReportFailedWrites();
        if (reason == IntervalReason)
        {
            _nextRoundStore = 0;
            SaveNextOfRound();
            return;
        }
        _nextRoundStore = -1;
        ForEachStore(_save, "save");
        _writer.Drain();
        ReportFailedWrites();
    }

    private void SaveNextOfRound()
    {
        if (_nextRoundStore < 0 || _nextRoundStore >= _storageServices.Length)
        {
            _nextRoundStore = -1;
            return;
        }
        var store = _storageServices[_nextRoundStore++];
        if (_nextRoundStore >= _storageServices.Length) _nextRoundStore = -1;
        Run(store, _saveTouched, "save");
    }

    private void ReportFailedWrites()
    {
        if (!_writer.TakeFailures(_failures)) return;
        foreach (var failure in _failures) Log.Error($"Save file {failure}");
        _failures.Clear();
        foreach (var store in _storageServices) store.ForgetSavedText();
    }

    // One store's failure must neither keep the others from loading or saving nor end the saving subscription.
    private void ForEachStore(Action<ICompoundModelStorageService> action, string what)
    {
        foreach (var store in _storageServices) Run(store, action, what);
    }

    private static void Run(ICompoundModelStorageService store, Action<ICompoundModelStorageService> action, string what)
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
