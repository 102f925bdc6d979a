using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.DebugOptions;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Starts the creative unlock sweep the debug panel's index chooses (an index past the last means the last; a
/// negative one, or no sweeps, starts nothing) and cancels the running one on the stop button. A new start
/// cancels the running sweep first, so one sweep advances at a time.
/// </summary>
public sealed class CreativeUnlockStarter : Behaviour
{
    /// <summary>The scene's sweeps, in the order the index counts them.</summary>
    [SerializeField] private CreativeUnlock[] _unlocks = [];
    private DebugPanelOptions? _options;
    private CancellationTokenSource? _cts;

    public IReadOnlyList<CreativeUnlock> Unlocks { get => _unlocks; set => _unlocks = [.. value]; }

    public void Construct(DebugPanelOptions options) => _options = options;

    protected override void Start()
    {
        if (_options is null) return;
        _options.CreativeUnlockStartRequested += StartSweep;
        _options.CreativeUnlockStopRequested += StopSweep;
    }

    protected override void OnDestroy()
    {
        if (_options is not null)
        {
            _options.CreativeUnlockStartRequested -= StartSweep;
            _options.CreativeUnlockStopRequested -= StopSweep;
        }
        _cts?.Cancel();
        _cts?.Dispose();
    }

    private void StartSweep()
    {
        var index = Math.Min(_unlocks.Length - 1, _options!.CreativeUnlockIndex);
        if (index < 0) return;
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        _unlocks[index].RunAsync(_cts.Token).Forget();
    }

    private void StopSweep() => _cts?.Cancel();
}
