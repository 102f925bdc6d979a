namespace Brindlewick.Engine.Loop;

/// <summary>
/// Steps frames of a fixed length without sleeping: real time, too, advances by exactly the frame delta, so a run
/// is fast and repeatable. Tests and the headless program use it.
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
        if (frameDelta <= 0f) throw new ArgumentOutOfRangeException(nameof(frameDelta), "Frame delta must be positive.");
        _realtime = realtime;
        FrameDelta = frameDelta;
    }

    /// <summary>Real seconds each stepped frame takes.</summary>
    public float FrameDelta { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames (fewer if the application quits).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _realtime.Advance(FrameDelta);
            if (!RunFrame(FrameDelta)) return;
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>Steps until <paramref name="condition"/> holds after a frame; false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (IsShutDown) return false;
            Step();
        }
        return condition();
    }

    public int FramesFor(float seconds) => (int)Math.Ceiling(seconds / FrameDelta - 1e-4);
}
