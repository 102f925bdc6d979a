using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Scenes;

namespace Saltmere.Desktop;

/// <summary>
/// Where a launch spends its time up to the first gameplay frame: the marks the program sets before the first
/// frame (content, window, project scope), then every frame until the gameplay scene runs, each named by what
/// the scene manager did in it, with the just-in-time compiling so far. <see cref="Summary"/> is the one line the
/// log gets once the first gameplay frame began.
/// </summary>
internal sealed class LaunchTimeline : IDisposable
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly StringBuilder _line = new();
    private readonly string _gameplayScene;
    private EngineContext? _context;
    private IDisposable? _frames;
    private double _lastMark;
    private double _frameStart = -1;
    private string _frameWork = "";
    private int _frame;

    public LaunchTimeline(string gameplayScene)
    {
        _gameplayScene = gameplayScene;
        _lastMark = Now();
        Append("runtime", _lastMark);
    }

    /// <summary>Seconds from the process start to the first gameplay frame; null until it began.</summary>
    public double? FirstGameplayFrame { get; private set; }

    /// <summary>The whole timeline once the first gameplay frame began, else null.</summary>
    public string? Summary { get; private set; }

    /// <summary>Ends a stretch of start-up before the frames run, named for what it did.</summary>
    public void Mark(string what)
    {
        var now = Now();
        Append(what, now - _lastMark);
        _lastMark = now;
    }

    /// <summary>Follows the frames of <paramref name="context"/> until the gameplay scene's first one.</summary>
    public void Follow(EngineContext context)
    {
        Mark("until the frames");
        _context = context;
        _frames = context.Loop.Add(FramePhase.Poll, OnFrameStart, int.MinValue);
        context.Scenes.SceneActivating += OnSceneActivating;
        context.Scenes.SceneLoaded += OnSceneLoaded;
    }

    private void OnFrameStart()
    {
        var now = Now();
        if (_frameStart >= 0) Append($"frame {_frame}{_frameWork}", now - _frameStart);
        _frame++;
        _frameStart = now;
        var scenes = _context!.Scenes;
        _frameWork = scenes.IsLoading ? " (building a scene)" : "";
        if (scenes.ActiveScene?.Name != _gameplayScene) return;
        FirstGameplayFrame = now;
        _line.Append(CultureInfo.InvariantCulture, $"; first gameplay frame at {now:0.00} s, just-in-time compiling {JitInfo.GetCompilationTime().TotalSeconds:0.00} s ({JitInfo.GetCompiledMethodCount()} methods)");
        Summary = "Launch timing (s): " + _line;
        Log.Info(Summary);
        Dispose();
    }

    private void OnSceneActivating(Scene scene) => _frameWork = $" (built {scene.Name}, scope made";

    private void OnSceneLoaded(Scene scene) => _frameWork += $" {Now() - _frameStart:0.000} s in, woken)";

    private void Append(string what, double seconds)
    {
        if (_line.Length > 0) _line.Append(", ");
        _line.Append(CultureInfo.InvariantCulture, $"{what} {seconds:0.000}");
    }

    private double Now() => (DateTime.Now - _processStart).TotalSeconds;

    public void Dispose()
    {
        _frames?.Dispose();
        _frames = null;
        if (_context is null) return;
        _context.Scenes.SceneActivating -= OnSceneActivating;
        _context.Scenes.SceneLoaded -= OnSceneLoaded;
        _context = null;
    }
}
