using System.Globalization;
using System.Runtime.CompilerServices;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// Steps frames of a fixed length without sleeping: real time, too, advances by exactly the frame delta, so a run
/// is fast and repeatable. Tests and the headless program use it.
/// <para>
/// The thread that builds or steps a headless host runs without a synchronization context from then on, like the
/// desktop program's main thread: an awaited flow in game code then resumes inline on the thread that completes
/// what it waited for, in the same frame, rather than being posted to whatever context the caller happened to
/// have (a test runner's, which would resume it later on another of its threads, concurrently with the frames).
/// </para>
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    private readonly ManualRealtime _realtime;

    public HeadlessHost(float frameDelta = 1f / 60f)
        : this(new ManualRealtime(), frameDelta)
    {
    }

    private HeadlessHost(ManualRealtime realtime, float frameDelta)
        : base(new EngineContext(realtime))
    {
        RunWithoutSynchronizationContext();
        if (frameDelta <= 0f) throw new ArgumentOutOfRangeException(nameof(frameDelta), "Frame delta must be positive.");
        _realtime = realtime;
        FrameDelta = frameDelta;
    }

    /// <summary>Real seconds each stepped frame takes.</summary>
    public float FrameDelta { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames (fewer if the application quits).</summary>
    public void Step(int frames = 1)
    {
        RunWithoutSynchronizationContext();
        for (var i = 0; i < frames; i++)
        {
            _realtime.Advance(FrameDelta);
            if (!RunFrame(FrameDelta)) return;
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>
    /// Moves the clocks on by <paramref name="seconds"/> of real time without running a frame, as if the game had
    /// run that long with nothing happening: game time follows at the time scale, and timers that fell due meanwhile
    /// fire in the next frame. Tests use it to reach a moment far into a session without stepping every frame to it.
    /// </summary>
    public void SkipTime(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "Time skipped must be finite and not negative.");
        _realtime.Advance(seconds);
        Context.Time.Skip(seconds);
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds after a frame and returns true; when it has not held within
    /// <paramref name="maxFrames"/> (or the application quit first) it throws a <see cref="TimeoutException"/> naming
    /// <paramref name="description"/> (the condition's own source text unless given) and the game time reached, so a
    /// wait that fails says what it waited for. <see cref="TryStepUntil"/> is the form for a wait allowed to run out.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000,
        [CallerArgumentExpression(nameof(condition))] string? description = null)
    {
        var startTime = Context.Time.TimeAsDouble;
        var startFrame = Context.Time.FrameCount;
        if (TryStepUntil(condition, maxFrames)) return true;
        var waited = Context.Time.FrameCount - startFrame;
        var why = IsShutDown ? "the application quit" : string.Create(CultureInfo.InvariantCulture, $"{waited} frame{(waited == 1 ? "" : "s")} ({waited * FrameDelta:0.##} s)");
        throw new TimeoutException(string.Create(CultureInfo.InvariantCulture,
            $"Still waiting for {Readable(description)} after {why}: game time went from {startTime:0.##} s to {Context.Time.TimeAsDouble:0.##} s."));
    }

    /// <summary>Steps until <paramref name="condition"/> holds after a frame; false if it never did within the limit.</summary>
    public bool TryStepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        RunWithoutSynchronizationContext();
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (IsShutDown) return false;
            Step();
        }
        return condition();
    }

    // A lambda's source text reads better without its empty parameter list.
    private static string Readable(string? description)
    {
        if (string.IsNullOrWhiteSpace(description)) return "a condition";
        var text = description.Trim();
        return text.StartsWith("() =>", StringComparison.Ordinal) ? text[5..].Trim() : text;
    }

    /// <summary>
    /// Clears the calling thread's synchronization context for good. Call it before driving game code from outside
    /// the frames (a test resolving a service and calling it) on a thread that has not stepped this host yet.
    /// </summary>
    public static void RunWithoutSynchronizationContext()
    {
        if (SynchronizationContext.Current is not null) SynchronizationContext.SetSynchronizationContext(null);
    }

    public int FramesFor(float seconds) => (int)Math.Ceiling(seconds / FrameDelta - 1e-4);
}
