namespace Brindlewick.Engine.Loop;

/// <summary>
/// Runs the frames of one <see cref="EngineContext"/>. After each frame it honours a quit request by running the
/// application's quit sequence once (see <see cref="App.EngineApplication.Quit"/>).
/// </summary>
public abstract class EngineHost
{
    protected EngineHost(EngineContext context) => Context = context;

    public EngineContext Context { get; }

    /// <summary>True once the quit sequence has run; no more frames are run.</summary>
    public bool IsShutDown { get; private set; }

    /// <summary>Runs the quit sequence now: quit notifications first, then tear-down listeners.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        IsShutDown = true;
        Context.Application.RunQuitSequence();
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds; false once shut down.</summary>
    protected bool RunFrame(float unscaledDelta)
    {
        if (Context.Application.IsQuitRequested) Shutdown();
        if (IsShutDown) return false;
        Context.Loop.RunFrame(unscaledDelta);
        if (Context.Application.IsQuitRequested) Shutdown();
        return !IsShutDown;
    }
}
