using System.Globalization;
using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Sdk.Haptics;

/// <summary>
/// The desktop has no vibration motor: this stand-in writes each haptic as a debug line instead. It follows the
/// continuous haptic's state (including the end of its duration, on <paramref name="realTime"/>) so callers see
/// the same answers a device would give.
/// </summary>
/// <param name="realTime">The clock a continuous haptic's duration runs on.</param>
/// <param name="write">Where the lines go; the engine log's debug level unless a test listens.</param>
public sealed class LoggingDeviceHaptics(TimeProvider realTime, Action<string>? write = null) : IDeviceHaptics
{
    private readonly Action<string> _write = write ?? Log.Debug;
    private long _continuousEnds = -1;

    public bool IsContinuousPlaying => _continuousEnds >= 0 && realTime.GetTimestamp() < _continuousEnds;

    public void PlayTransient(float intensity, float sharpness, bool allowFallbackVibration = true) =>
        _write($"Haptics: transient intensity {Format(intensity)} sharpness {Format(sharpness)}" +
            (allowFallbackVibration ? " (fallback vibration allowed)" : ""));

    public void StartContinuous(float intensity, float sharpness, double durationSeconds)
    {
        var seconds = Math.Max(0, durationSeconds);
        _continuousEnds = realTime.GetTimestamp() + (long)(seconds * realTime.TimestampFrequency);
        _write($"Haptics: continuous start intensity {Format(intensity)} sharpness {Format(sharpness)} " +
            $"for {seconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
    }

    public void UpdateContinuous(float intensity, float sharpness)
    {
        if (!IsContinuousPlaying) return;
        _write($"Haptics: continuous update intensity {Format(intensity)} sharpness {Format(sharpness)}");
    }

    public void StopContinuous()
    {
        if (!IsContinuousPlaying) return;
        _continuousEnds = -1;
        _write("Haptics: continuous stop");
    }

    private static string Format(float value) => Math.Clamp(value, 0f, 1f).ToString("0.00", CultureInfo.InvariantCulture);
}
