using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// Runs one frame of an engine in the fixed order of <see cref="FramePhase"/> and lets engine services attach
/// to a phase. Hosts call <see cref="RunFrame"/>; nothing else should.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>Order of the engine's own waits and timers inside a phase: before anything registered later.</summary>
    internal const int EngineOrder = int.MinValue;

    /// <summary>
    /// In each fixed step, fixed-phase tweens move things first and physics then reports the overlaps where they
    /// ended, whichever of the two features was used first (their registration order would otherwise decide).
    /// </summary>
    internal const int FixedTweensOrder = 1000;

    /// <inheritdoc cref="FixedTweensOrder"/>
    internal const int PhysicsOrder = 2000;

    private readonly EngineTime _time;
    private readonly ComponentRegistry _components;
    private readonly SystemList[] _phases;

    internal FrameLoop(EngineTime time, ComponentRegistry components)
    {
        _time = time;
        _components = components;
        _phases = new SystemList[(int)FramePhase.EndOfFrame + 1];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = new SystemList();
    }

    /// <summary>The phase running now, or null between frames.</summary>
    public FramePhase? CurrentPhase { get; private set; }

    public bool IsRunningFrame => CurrentPhase is not null;

    /// <summary>The thread the frames run on, checked in debug builds.</summary>
    public LoopThreadGuard ThreadGuard { get; } = new();

    /// <summary>Ticks <paramref name="system"/> in <paramref name="phase"/>; lower order first. Dispose to remove.</summary>
    public IDisposable Add(FramePhase phase, IFrameSystem system, int order = 0)
    {
        var list = _phases[(int)phase];
        list.Add(system, order);
        return new Registration(list, system);
    }

    public IDisposable Add(FramePhase phase, Action tick, int order = 0) => Add(phase, new ActionSystem(tick), order);

    /// <summary>Runs one whole frame that took <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void RunFrame(float unscaledDelta)
    {
        if (IsRunningFrame) throw new InvalidOperationException("A frame is already running.");
        ThreadGuard.EnterFrame();
        _time.BeginFrame(unscaledDelta);
        try
        {
            RunPhase(FramePhase.Poll);
            while (_time.TryBeginFixedStep())
            {
                try
                {
                    CurrentPhase = FramePhase.FixedStep;
                    _components.Run(HookKind.FixedUpdate);
                    _phases[(int)FramePhase.FixedStep].Run();
                }
                finally
                {
                    _time.EndFixedStep();
                }
            }
            CurrentPhase = FramePhase.Update;
            _components.RunPendingStarts();
            _components.Run(HookKind.Update);
            _phases[(int)FramePhase.Update].Run();
            RunPhase(FramePhase.Tweens);
            CurrentPhase = FramePhase.LateUpdate;
            _components.Run(HookKind.LateUpdate);
            _phases[(int)FramePhase.LateUpdate].Run();
            RunPhase(FramePhase.Camera);
            RunPhase(FramePhase.Render);
            CurrentPhase = FramePhase.EndOfFrame;
            _components.RunDestroys();
            _phases[(int)FramePhase.EndOfFrame].Run();
        }
        finally
        {
            CurrentPhase = null;
        }
    }

    private void RunPhase(FramePhase phase)
    {
        CurrentPhase = phase;
        _phases[(int)phase].Run();
    }

    private sealed class ActionSystem(Action tick) : IFrameSystem
    {
        public void Tick() => tick();
    }

    private sealed class Registration(SystemList list, IFrameSystem system) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            list.Remove(system);
        }
    }
}
