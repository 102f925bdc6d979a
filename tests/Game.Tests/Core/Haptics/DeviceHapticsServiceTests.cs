/*
 * Runs the haptics service against a logging device on a headless host, so that what would be felt
 * can be read as text. The constructor wires the service to the host's clock and application, and
 * the device appends its lines to a shared list. The tests then click, step the clock or signal
 * focus and pause, and look for matching lines.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Sdk.Haptics;

namespace Brindlewick.Saltmere.Tests.Core.Haptics;

/// <summary>The click throttle and background filter, and the continuous haptic, on a headless engine at 100 frames a second.</summary>
public sealed class DeviceHapticsServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.01f);
    private readonly List<string> _lines = [];
    private readonly DeviceHapticsServiceImpl _service;

    public DeviceHapticsServiceTests()
    {
        var haptics = new LoggingDeviceHaptics(_host.Context.Clock.Realtime, _lines.Add);
        // The first unit is what a click plays and the second what the continuous haptic plays;
        // their differing numbers let a log line be traced to its source.
        var data = new HapticData(new HapticData.HapticUnit(0.4f, 0.6f), new HapticData.HapticUnit(0.25f, 0.3f));
        _service = new DeviceHapticsServiceImpl(data, haptics, _host.Context.Application, _host.Context.Clock);
        _service.Initialize();
        // Drops whatever start-up logged, so that the tests see the results of their own actions
        // alone.
        _lines.Clear();
    }

    public void Dispose() => _service.Dispose();

    private int Transients => _lines.Count(l => l.StartsWith("Haptics: transient intensity 0.40 sharpness 0.60", StringComparison.Ordinal));

    [Fact]
    public void Ten_clicks_within_0_2_s_give_one_haptic_and_a_click_after_the_window_a_second()
    {
        // Clicks fall at 0, 0.02 and so on up to 0.18 s, inside the window the first one opened;
        // the click after the loop comes at 0.32 s.
        for (var i = 0; i < 10; i++)
        {
            _service.ButtonClick();
            _host.Step(2);
        }
        Assert.Equal(1, Transients);

        _host.StepSeconds(0.12f);
        _service.ButtonClick();
        Assert.Equal(2, Transients);
    }

    [Fact]
    public void An_unfocused_click_gives_nothing_yet_still_closes_the_window()
    {
        _host.Context.Application.NotifyFocus(false);
        _service.ButtonClick();
        _host.StepSeconds(0.1f);
        _host.Context.Application.NotifyFocus(true);
        // Focus is back at 0.1 s, yet the silent click at 0 still holds the window shut; by 0.35 s
        // it has reopened.
        _service.ButtonClick();
        Assert.Equal(0, Transients);

        _host.StepSeconds(0.25f);
        _service.ButtonClick();
        Assert.Equal(1, Transients);
    }

    [Fact]
    public void The_continuous_haptic_runs_while_requested_and_allowed_and_mutes_clicks()
    {
        _host.Context.Application.NotifyPause(true);
        _service.SetInfiniteHapticsRequested(true);
        Assert.DoesNotContain(_lines, l => l.Contains("continuous start"));

        // The request made during the pause is remembered, so resuming starts the haptic without a
        // second call.
        _host.Context.Application.NotifyPause(false);
        Assert.Single(_lines, l => l == "Haptics: continuous start intensity 0.25 sharpness 0.30 for 10000 s");
        _service.ButtonClick();
        Assert.Equal(0, Transients);

        _host.Context.Application.NotifyFocus(false);
        Assert.Contains("Haptics: continuous stop", _lines);
    }
}
