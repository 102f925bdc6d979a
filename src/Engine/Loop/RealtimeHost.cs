using System.Diagnostics;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// The desktop loop: measures real frame time and, when <see cref="PaceFrames"/> is set, sleeps to hold the
/// target frame rate of <see cref="EngineTime.TargetFrameRate"/>. A backend supplies the window's poll and draw
/// work as frame systems (<see cref="FramePhase.Poll"/>, <see cref="FramePhase.Render"/>) and a close check.
/// </summary>
public sealed class RealtimeHost : EngineHost
{
    public RealtimeHost()
        : base(new EngineContext(new StopwatchRealtime()))
    {
    }

    /// <summary>Off when the backend's own present call already waits for the frame (vsync or its own pacing).</summary>
    public bool PaceFrames { get; set; } = true;

    /// <summary>Runs frames until <paramref name="shouldClose"/> says so, the application quits or <paramref name="maxFrames"/> ran; then shuts down.</summary>
    public void Run(Func<bool>? shouldClose = null, int? maxFrames = null)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        while (!IsShutDown && (maxFrames is null || frames < maxFrames) && shouldClose?.Invoke() != true)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            var delta = (float)(frameStart - last);
            last = frameStart;
            RunFrame(delta);
            frames++;
            if (PaceFrames) Pace(clock, frameStart);
        }
        Shutdown();
    }

    private void Pace(Stopwatch clock, double frameStart)
    {
        var target = Context.Time.TargetFrameRate;
        if (target <= 0) return;
        var frameEnd = frameStart + 1.0 / target;
        while (true)
        {
            var remaining = frameEnd - clock.Elapsed.TotalSeconds;
            if (remaining <= 0) return;
            if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
            else Thread.SpinWait(50);
        }
    }
}
