/*
 * Maps each retainer to a time-scale handle set to 0, so the product kept by the time-scale
 * service stays 0 until the last retainer lets go. ReleasePause and Dispose end a pause by
 * disposing its handle, which takes that zero out of the product.
 */
namespace Brindlewick.Utils.GameTime;

/// <summary>Pauses by holding one zero time-scale handle per retainer (retainers compare by their own equality).</summary>
public sealed class TimeScaleGamePauseService : IGamePauseService, IDisposable
{
    private readonly ITimeScaleService _timeScaleService;
    private readonly Dictionary<object, TimeScaleHandle> _handleByRetainers = new();
    private bool _isDisposed;

    public TimeScaleGamePauseService(ITimeScaleService timeScaleService) => _timeScaleService = timeScaleService;

    public void RetainPause(object retainer)
    {
        if (_isDisposed) throw new ObjectDisposedException(string.Empty);
        ArgumentNullException.ThrowIfNull(retainer);
        if (_handleByRetainers.ContainsKey(retainer))
            throw new InvalidOperationException("Can't retain pause multiple times for single retainer");
        var handle = _timeScaleService.CreateTimeScaleHandle();
        _handleByRetainers.Add(retainer, handle);
        // A new handle counts as 1 and leaves the speed alone; this write is what stops time.
        handle.TimeScaleValue = 0f;
    }

    public void ReleasePause(object retainer)
    {
        if (_isDisposed || retainer is null || !_handleByRetainers.Remove(retainer, out var handle)) return;
        handle.Dispose();
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        // Set before the loop so that a ReleasePause arriving while handles are disposed returns
        // early and cannot alter the dictionary being enumerated.
        _isDisposed = true;
        foreach (var handle in _handleByRetainers.Values) handle.Dispose();
        _handleByRetainers.Clear();
    }
}
