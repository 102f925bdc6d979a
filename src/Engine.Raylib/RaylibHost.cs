using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using R3;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The desktop backend: opens the window and drives a <see cref="RealtimeHost"/> (which paces frames to the
/// target frame rate on real time). Each frame it polls the window in the poll phase and draws the render
/// registry in the render phase, then its overlays (<see cref="AddOverlay"/>) above everything. Closing the
/// window ends the run; the application's quit notifications run before the window and its GPU resources are torn
/// down.
/// </summary>
public sealed partial class RaylibHost : IDisposable
{
    // Ahead of every other poll-phase system, so overlays decide whether the game gets the frame's input before
    // anything reads it.
    private const int PollOrder = -1000;

    private readonly SceneRenderer _renderer;
    private readonly UiRenderer _ui = new();
    private readonly IDisposable _pollSystem;
    private readonly IDisposable _renderSystem;
    private readonly bool _leaveOpen;
    private bool _disposed;

    public RaylibHost(RealtimeHost host, WindowOptions options)
    {
        Host = host;
        _leaveOpen = options.LeaveOpen;
        if (!Rl.IsWindowReady()) OpenWindow(options);
        // Escape belongs to the game, not to closing the window.
        Rl.SetExitKey(KeyboardKey.Null);
        _renderer = new SceneRenderer(options.Batching);
        // While an overlay (an ad) holds the input, the game reads an idle pointer and no keys.
        Context.Input.Source = new RaylibInputSource(() => IsGameInputBlocked);
        Context.Ui.TextMeasurer = _ui.TextMeasurer;
        _pollSystem = Context.Loop.Add(FramePhase.Poll, Poll, PollOrder);
        _renderSystem = Context.Loop.Add(FramePhase.Render, Render);
        Log.Info($"Window open: {options.Width}x{options.Height}, OpenGL {Rlgl.GetVersion()}{(options.Msaa ? ", 4x MSAA" : "")}.");
    }

    private static void OpenWindow(WindowOptions options)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (ConfigFlags)0;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display and OpenGL 3.3?).");
    }

    public RealtimeHost Host { get; }

    public EngineContext Context => Host.Context;

    /// <summary>
    /// Called at the start of every frame, after the window's events are read; input hooks in here. Skipped in a
    /// frame whose input an overlay took.
    /// </summary>
    public event Action? Polling;

    /// <summary>
    /// Runs frames until the window closes, the application quits or <paramref name="maxFrames"/> ran. With a
    /// <paramref name="screenshotPath"/>, the final state is drawn once more at quit, while the scenes still
    /// stand, and written there as a PNG. Returns false when the screenshot asked for could not be written.
    /// </summary>
    public bool Run(int? maxFrames = null, string? screenshotPath = null)
    {
        var isScreenshotWritten = false;
        using var capture = screenshotPath is null
            ? null
            : Context.Application.Quitting.Subscribe(_ => isScreenshotWritten = DrawFrame(screenshotPath));
        Host.Run(() => Rl.WindowShouldClose(), maxFrames);
        return screenshotPath is null || isScreenshotWritten;
    }

    private void Poll()
    {
        Context.Application.NotifyPause(Rl.IsWindowMinimized());
        Context.Application.NotifyFocus(Rl.IsWindowFocused());
        Context.Rendering.SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        PollOverlays();
        if (!IsGameInputBlocked) Polling?.Invoke();
    }

    private void Render() => DrawFrame(null);

    // Draws a frame; with a screenshot path, also writes it and returns whether that worked.
    private bool DrawFrame(string? screenshotPath)
    {
        var isWritten = false;
        Rl.BeginDrawing();
        _renderer.Draw(Context.Rendering, Context.TryGetFeature<Particles.ParticleSystems>(out var particles) ? particles : null);
        _ui.Draw(Context.Ui, Context.Rendering.ScreenHeight);
        _renderer.DrawAboveUi(Context.Rendering);
        DrawOverlays();
        if (screenshotPath is not null)
        {
            // Text and 2D shapes wait in raylib's batch until flushed; read back before the buffers swap,
            // after which the back buffer's content is undefined.
            Rlgl.DrawRenderBatchActive();
            isWritten = Screenshot.Write(screenshotPath);
        }
        Rl.EndDrawing();
        return isWritten;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _pollSystem.Dispose();
        _renderSystem.Dispose();
        _renderer.Dispose();
        _ui.Dispose();
        if (!_leaveOpen) Rl.CloseWindow();
    }
}
