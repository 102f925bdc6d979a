using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Reactive;

/// <summary>
/// The R3 providers of one engine, ticked by its loop. Pass them explicitly to R3 (never R3's process-wide
/// defaults): <c>Observable.EveryUpdate(clock.Update)</c>, <c>Observable.Interval(period, clock.Scaled)</c>.
/// </summary>
public sealed class EngineClock
{
    internal EngineClock(EngineContext context)
    {
        var time = context.Time;
        Update = new EngineFrameProvider(() => time.FrameCount);
        Fixed = new EngineFrameProvider(() => time.FixedStepCount);
        Late = new EngineFrameProvider(() => time.FrameCount);
        Scaled = new EngineTimeProvider(() => time.TimeAsDouble);
        Unscaled = new EngineTimeProvider(() => time.UnscaledTimeAsDouble);
        Realtime = new EngineTimeProvider(() => time.RealtimeAsDouble);
        context.Loop.Add(FramePhase.FixedStep, Fixed.Tick, FrameLoop.EngineOrder + 1);
        context.Loop.Add(FramePhase.Update, Tick, FrameLoop.EngineOrder + 1);
        context.Loop.Add(FramePhase.LateUpdate, Late.Tick, FrameLoop.EngineOrder + 1);
    }

    /// <summary>Ticks after the components' Update.</summary>
    public EngineFrameProvider Update { get; }

    /// <summary>Ticks once per fixed step, after the components' FixedUpdate.</summary>
    public EngineFrameProvider Fixed { get; }

    /// <summary>Ticks after the components' LateUpdate.</summary>
    public EngineFrameProvider Late { get; }

    /// <summary>Game time: follows the time scale.</summary>
    public EngineTimeProvider Scaled { get; }

    public EngineTimeProvider Unscaled { get; }

    public EngineTimeProvider Realtime { get; }

    private void Tick()
    {
        Update.Tick();
        Scaled.Tick();
        Unscaled.Tick();
        Realtime.Tick();
    }
}
