namespace Brindlewick.Sdk.Haptics;

/// <summary>
/// The device haptics library: short transient haptics and one continuous haptic. Intensity and sharpness are in
/// 0..1; values outside are clamped.
/// </summary>
public interface IDeviceHaptics
{
    /// <summary>True between a continuous start and its stop (or the end of its duration).</summary>
    bool IsContinuousPlaying { get; }

    void PlayTransient(float intensity, float sharpness, bool allowFallbackVibration = true);

    /// <summary>Starts the continuous haptic, replacing one already playing.</summary>
    void StartContinuous(float intensity, float sharpness, double durationSeconds);

    /// <summary>Changes the playing continuous haptic; does nothing when none plays.</summary>
    void UpdateContinuous(float intensity, float sharpness);

    /// <summary>Stops the continuous haptic; does nothing when none plays.</summary>
    void StopContinuous();
}
