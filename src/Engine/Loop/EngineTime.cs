namespace Brindlewick.Engine.Loop;

/// <summary>
/// The clock of one engine. Scaled time advances by the frame's real delta, capped by
/// <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>; fixed steps consume scaled time in
/// <see cref="FixedDeltaTime"/> slices, so none run at time scale 0. Inside a fixed step <see cref="DeltaTime"/>
/// and <see cref="Time"/> read the fixed step's values. A frame runs at most <see cref="MaximumFixedStepsPerFrame"/>
/// fixed steps and lets the rest of its time go, so no step length makes a frame endless. While the application is
/// paused (the window minimised) frames may still run, but game time, scaled and unscaled, stands still: time
/// away is not play time. Real time goes on.
/// </summary>
public sealed class EngineTime
{
    private readonly IRealtimeSource _realtime;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _deltaTime;
    private double _time;
    private double _fixedTime;
    private double _fixedAccumulator;
    private int _fixedStepsThisFrame;

    internal EngineTime(IRealtimeSource realtime) => _realtime = realtime;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be finite and not negative.");
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "Fixed step must be finite and positive.");
    }

    /// <summary>
    /// Most fixed steps one frame runs; time beyond them is dropped (the game slows down instead of spiralling when
    /// the steps cost more than the frame, or the step is far shorter than a frame).
    /// </summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 100;

    /// <summary>Longest real frame time that counts toward scaled time (a hitch does not fast-forward the game).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Set by the application while it is paused; frames then add no game time.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>Frames per second the desktop host paces to; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble => InFixedStep ? _fixedTime : _time;

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    public float RealtimeSinceStartup => (float)_realtime.Seconds;

    public double RealtimeAsDouble => _realtime.Seconds;

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled time at the latest fixed step.</summary>
    public float FixedTime => (float)_fixedTime;

    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = IsHeld ? 0f : Math.Max(0f, unscaledDelta);
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        _deltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * _timeScale;
        _time += _deltaTime;
        _fixedAccumulator += _deltaTime;
        _fixedStepsThisFrame = 0;
    }

    /// <summary>Takes one fixed step from the accumulated scaled time, if a whole one is there.</summary>
    internal bool TryBeginFixedStep()
    {
        // A hair of tolerance keeps steps whole when frame and step lengths are the same decimal number; it is a
        // sliver of the step itself, or a step shorter than the tolerance would always look due.
        var tolerance = Math.Min(1e-7, _fixedDeltaTime * 1e-3);
        if (_fixedAccumulator + tolerance < _fixedDeltaTime) return false;
        if (_fixedStepsThisFrame >= MaximumFixedStepsPerFrame)
        {
            _fixedAccumulator = 0.0;
            return false;
        }
        _fixedStepsThisFrame++;
        _fixedAccumulator = Math.Max(0.0, _fixedAccumulator - _fixedDeltaTime);
        _fixedTime += _fixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;

    /// <summary>
    /// Moves unscaled time on by <paramref name="seconds"/> and game time by as much at the time scale, with no
    /// frame and no fixed step for that stretch.
    /// </summary>
    internal void Skip(double seconds)
    {
        UnscaledTimeAsDouble += seconds;
        var scaled = seconds * _timeScale;
        _time += scaled;
        _fixedTime += scaled;
    }
}
