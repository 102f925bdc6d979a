using Brindlewick.Engine.Loop;

namespace Brindlewick.Utils.GameTime;

/// <summary>
/// Keeps the engine's time scale at the product of every live handle's factor (1 when none lives), rewriting it
/// on each refresh so an outside write does not last. Optionally scales the fixed physics step along with it.
/// </summary>
public sealed class EngineTimeScaleService : ITimeScaleService, IDisposable
{
    private readonly HashSet<TimeScaleHandle> _timeScaleHandles = new();
    private readonly bool _shouldScaleFixedDeltaTime;
    private readonly float _initialFixedDeltaTime;
    private readonly EngineTime _time;
    private bool _isDisposed;

    public EngineTimeScaleService(EngineTime time, bool shouldScaleFixedDeltaTime)
    {
        _time = time;
        _shouldScaleFixedDeltaTime = shouldScaleFixedDeltaTime;
        _initialFixedDeltaTime = time.FixedDeltaTime;
    }

    public TimeScaleHandle CreateTimeScaleHandle()
    {
        if (_isDisposed) throw new ObjectDisposedException(string.Empty);
        var handle = new TimeScaleHandle(OnHandleDisposed);
        _timeScaleHandles.Add(handle);
        Refresh();
        handle.TimeScaleValueChanged += OnHandleValueChanged;
        return handle;
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        foreach (var handle in _timeScaleHandles) handle.TimeScaleValueChanged -= OnHandleValueChanged;
        _timeScaleHandles.Clear();
        _time.TimeScale = 1f;
        if (_shouldScaleFixedDeltaTime) _time.FixedDeltaTime = _initialFixedDeltaTime;
    }

    private void OnHandleValueChanged(TimeScaleHandle handle, float value) => Refresh();

    // The handle's value subscription stays: a later write to a disposed handle only refreshes the live ones.
    private void OnHandleDisposed(TimeScaleHandle handle)
    {
        if (_isDisposed) return;
        _timeScaleHandles.Remove(handle);
        Refresh();
    }

    private void Refresh()
    {
        if (_isDisposed) return;
        var product = 1f;
        foreach (var handle in _timeScaleHandles) product *= handle.TimeScaleValue;
        _time.TimeScale = product;
        // The engine needs a positive step; at a product of 0 no fixed step runs anyway, so the last one stays.
        if (_shouldScaleFixedDeltaTime && product > 0f) _time.FixedDeltaTime = product * _initialFixedDeltaTime;
    }
}
