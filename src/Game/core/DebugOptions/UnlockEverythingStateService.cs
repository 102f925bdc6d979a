using Brindlewick.Engine.Composition;
using R3;

namespace Brindlewick.Saltmere.DebugOptions;

/// <summary>
/// The gameplay scene's one-shot unlock-everything signal: the first press of the debug button delivers it and
/// completes; whoever subscribes later receives the signal and the completion at once. Later presses do nothing.
/// </summary>
public sealed class UnlockEverythingStateService : IInitializable, IDisposable
{
    private readonly DebugPanelOptions _options;
    private readonly ReplaySubject<Unit> _unlockSet = new(1);
    private bool _isListening;

    public UnlockEverythingStateService(DebugPanelOptions options) => _options = options;

    public bool IsUnlockSet { get; private set; }

    public Observable<Unit> GetUnlockSetObservable() => _unlockSet;

    public void Initialize()
    {
        _options.UnlockEverythingRequested += OnUnlockEverythingRequested;
        _isListening = true;
    }

    public void Dispose()
    {
        StopListening();
        // Waiters that never got the signal must not take the scope's end for it.
        _unlockSet.Dispose(callOnCompleted: false);
    }

    private void OnUnlockEverythingRequested()
    {
        StopListening();
        IsUnlockSet = true;
        _unlockSet.OnNext(Unit.Default);
        _unlockSet.OnCompleted();
    }

    private void StopListening()
    {
        if (!_isListening) return;
        _isListening = false;
        _options.UnlockEverythingRequested -= OnUnlockEverythingRequested;
    }
}
