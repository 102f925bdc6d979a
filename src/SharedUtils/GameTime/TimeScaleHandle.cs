namespace Brindlewick.Utils.GameTime;

/// <summary>
/// One factor of the game's time scale, 1 when created. Disposing it removes the factor; writing a value that
/// is approximately the current one changes nothing and raises nothing.
/// </summary>
public sealed class TimeScaleHandle : IDisposable
{
    private float _timeScaleValue = 1f;
    private Action<TimeScaleHandle>? _disposeAction;
    private bool _isDisposed;

    public TimeScaleHandle(Action<TimeScaleHandle> disposeAction) => _disposeAction = disposeAction;

    /// <summary>Raised with the handle and the new factor after each effective change.</summary>
    public event Action<TimeScaleHandle, float>? TimeScaleValueChanged;

    /// <summary>The factor. A disposed handle still accepts writes; they no longer count in the product.</summary>
    public float TimeScaleValue
    {
        get => _timeScaleValue;
        set
        {
            if (Approximately(value, _timeScaleValue)) return;
            _timeScaleValue = value;
            TimeScaleValueChanged?.Invoke(this, value);
        }
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        var action = _disposeAction;
        _disposeAction = null;
        action?.Invoke(this);
    }

    // Relative tolerance of one millionth, with a floor of a few of the smallest floats for values near zero.
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
