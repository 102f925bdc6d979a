using Brindlewick.Engine.App;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Sdk.Haptics;
using R3;

namespace Brindlewick.Saltmere.Haptics;

/// <summary>
/// Drives the device haptics: click haptics at most one per 0.3 s of scaled game time, none while the application
/// is in the background or the continuous haptic is on, and a continuous haptic held while requested and allowed.
/// </summary>
public sealed class DeviceHapticsServiceImpl : IHapticsService, IInitializable, IDisposable
{
    private static readonly TimeSpan ClickWindow = TimeSpan.FromSeconds(0.3);
    private const double ContinuousSeconds = 10000;

    private readonly HapticData _data;
    private readonly IDeviceHaptics _haptics;
    private readonly TimeProvider _scaledTime;
    private readonly CompositeDisposable _disposable = new();
    private readonly Subject<HapticData.HapticUnit> _playRequestsSubject = new();
    private readonly ReactiveProperty<bool> _isInfiniteHapticsRequested = new(false);
    private readonly ReadOnlyReactiveProperty<bool> _isHapticsAllowedProp;

    public DeviceHapticsServiceImpl(HapticData data, IDeviceHaptics haptics, EngineApplication application, EngineClock clock)
    {
        _data = data;
        _haptics = haptics;
        _scaledTime = clock.Scaled;
        _disposable.Add(_playRequestsSubject);
        _disposable.Add(_isInfiniteHapticsRequested);
        // Each notification stream starts from the application's state now, so a window that lost focus before
        // it was ever minimised already counts as in the background.
        _isHapticsAllowedProp = application.Paused.Prepend(application.IsPaused).Select(paused => !paused)
            .CombineLatest(application.FocusChanged.Prepend(application.IsFocused), (notPaused, focused) => notPaused && focused)
            .ToReadOnlyReactiveProperty(true)
            .AddTo(_disposable);
    }

    public void ButtonClick() => _playRequestsSubject.OnNext(_data.ButtonClick);

    public void SetInfiniteHapticsRequested(bool isActive) => _isInfiniteHapticsRequested.Value = isActive;

    public void Initialize()
    {
        // The throttle comes first: a click dropped by the filter still closes the window.
        _playRequestsSubject
            .ThrottleFirst(ClickWindow, _scaledTime)
            .Where(_ => _isHapticsAllowedProp.CurrentValue && !_isInfiniteHapticsRequested.Value)
            .Subscribe(unit => _haptics.PlayTransient(unit.Intensity, unit.Sharpness, allowFallbackVibration: false))
            .AddTo(_disposable);

        _isHapticsAllowedProp
            .CombineLatest(_isInfiniteHapticsRequested, (allowed, requested) => allowed && requested)
            .DistinctUntilChanged()
            .Subscribe(on =>
            {
                if (on) _haptics.StartContinuous(_data.Infinite.Intensity, _data.Infinite.Sharpness, ContinuousSeconds);
                else _haptics.StopContinuous();
            })
            .AddTo(_disposable);
    }

    public void Dispose()
    {
        _disposable.Dispose();
        _haptics.StopContinuous();
    }
}
