using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Engine.App;

/// <summary>
/// The application around one engine: build flavour, data folder, target frame rate, and the pause, focus and
/// quit notifications. Each notification reaches the live components' hooks first, then the observable.
/// Quitting runs so that saves happen before anything is torn down: the components' <c>OnApplicationQuit</c>,
/// <see cref="Quitting"/>, then every scene is unloaded (OnDisable/OnDestroy, scene-unloaded events), then
/// <see cref="Exiting"/> (dispose the remaining scopes and services there).
/// </summary>
public sealed class EngineApplication
{
    private readonly EngineContext _context;
    private readonly Subject<bool> _paused = new();
    private readonly Subject<bool> _focused = new();
    private readonly Subject<Unit> _quitting = new();
    private readonly Subject<Unit> _exiting = new();

    internal EngineApplication(EngineContext context) => _context = context;

    /// <summary>Set by the program from its build flavour.</summary>
    public bool IsDebugBuild { get; set; }
#if DEBUG
        = true;
#endif

    /// <summary>Where saves, preferences and logs go; set by the program (see <see cref="DefaultDataPath"/>).</summary>
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "brindlewick-data");

    public int TargetFrameRate
    {
        get => _context.Time.TargetFrameRate;
        set => _context.Time.TargetFrameRate = value;
    }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsQuitRequested { get; private set; }

    public bool IsQuitting { get; private set; }

    public Observable<bool> Paused => _paused;

    public Observable<bool> FocusChanged => _focused;

    /// <summary>The application is about to end; nothing is torn down yet (the last save belongs here).</summary>
    public Observable<Unit> Quitting => _quitting;

    /// <summary>After <see cref="Quitting"/> and the unloading of every scene: the place for tear-down.</summary>
    public Observable<Unit> Exiting => _exiting;

    /// <summary>The user's local data folder joined with <paramref name="productName"/>.</summary>
    public static string DefaultDataPath(string productName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), productName);

    /// <summary>The fault that ended the run (see <see cref="Fail"/>); null while the run is sound.</summary>
    public Exception? FatalError { get; private set; }

    /// <summary>Asks the host to end after the current frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Ends the run after the current frame because of a fault it cannot go on from (a scene that could not be
    /// built). The first fault is kept for the program to report; the quit sequence still runs, so saves happen.
    /// </summary>
    public void Fail(Exception error)
    {
        FatalError ??= error;
        Quit();
    }

    /// <summary>
    /// Called by the backend when the window is minimised (true) or restored (false). While paused, game time holds
    /// (see <see cref="EngineTime"/>).
    /// </summary>
    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _context.Time.IsHeld = paused;
        _context.Components.Run(HookKind.ApplicationPause, paused);
        Publish(_paused, paused);
    }

    public void NotifyFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        _context.Components.Run(HookKind.ApplicationFocus, focused);
        Publish(_focused, focused);
    }

    internal void RunQuitSequence()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        _context.Components.Run(HookKind.ApplicationQuit);
        Publish(_quitting, Unit.Default);
        try
        {
            _context.Scenes.UnloadAll();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        Publish(_exiting, Unit.Default);
    }

    private static void Publish<T>(Subject<T> subject, T value)
    {
        try
        {
            subject.OnNext(value);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
