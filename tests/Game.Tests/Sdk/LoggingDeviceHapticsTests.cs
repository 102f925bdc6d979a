/*
 * Drives LoggingDeviceHaptics on a hand-moved clock and collects the lines it logs in a list,
 * which is then compared as a whole, so an extra line fails the test as surely as a missing one.
 */
using Brindlewick.Sdk.Haptics;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class LoggingDeviceHapticsTests
{
    [Fact]
    public void Haptics_are_written_as_lines_and_the_continuous_one_plays_until_stopped_or_its_duration_ends()
    {
        var clock = new ManualRealTime();
        var lines = new List<string>();
        var haptics = new LoggingDeviceHaptics(clock, lines.Add);

        // Sharpness 1.7 is logged as 1.00, so values above one are capped.
        haptics.PlayTransient(0.5f, 1.7f, allowFallbackVibration: false);
        // Nothing is playing yet, so this update must leave no line; the same goes for the second
        // stop below.
        haptics.UpdateContinuous(1, 1);
        haptics.StartContinuous(0.4f, 0.2f, 10000);
        haptics.UpdateContinuous(0.6f, 0.2f);
        haptics.StopContinuous();
        haptics.StopContinuous();
        haptics.StartContinuous(0.4f, 0.2f, 2);
        // 2.5 s is past the 2 s duration, so play has ended by itself, without a stop line.
        clock.Advance(2.5);

        Assert.False(haptics.IsContinuousPlaying);
        Assert.Equal([
            "Haptics: transient intensity 0.50 sharpness 1.00",
            "Haptics: continuous start intensity 0.40 sharpness 0.20 for 10000 s",
            "Haptics: continuous update intensity 0.60 sharpness 0.20",
            "Haptics: continuous stop",
            "Haptics: continuous start intensity 0.40 sharpness 0.20 for 2 s",
        ], lines);
    }
}
