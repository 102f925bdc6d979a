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
/// the scene manager did in it, with the just-in-time compiling so far. A run of frames in which the scene manager
/// did nothing, or only held a scene built ahead (the loading scene's wait), is one entry: its first and last
/// frame, their count and total time.
/// Every stretch that compiled on the main thread says for how long. <see cref="Summary"/> is the one line the log
/// gets once the first gameplay frame began.
/// </summary>
internal sealed class LaunchTimeline : IDisposable
{
    private const string WaitingWork = " (a scene built ahead, waiting)";

    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly StringBuilder _line = new();
    private readonly string _gameplayScene;
    private EngineContext? _context;
    private IDisposable? _frames;
    private double _lastMark;
    private double _frameStart = -1;
    private string _frameWork = "";
    private int _frame;
    private double _lastJit;
    private int _plainFirst;
    private string _plainWork = "";
    private int _plainCount;
    private double _plainSeconds;
    private double _plainJit;

    public LaunchTimeline(string gameplayScene)
    {
        _gameplayScene = gameplayScene;
        _lastMark = Now();
        _lastJit = MainThreadJit();
        Append("runtime", _lastMark, _lastJit);
    }

    /// <summary>Seconds from the process start to the first gameplay frame; null until it began.</summary>
    public double? FirstGameplayFrame { get; private set; }

    /// <summary>The whole timeline once the first gameplay frame began, else null.</summary>
    public string? Summary { get; private set; }

    /// <summary>Ends a stretch of start-up before the frames run, named for what it did.</summary>
    public void Mark(string what)
    {
        var now = Now();
        Append(what, now - _lastMark, JitSinceLast());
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
        if (_frameStart >= 0) EndFrame(now - _frameStart);
        _frame++;
        _frameStart = now;
        var scenes = _context!.Scenes;
        _frameWork = scenes.Loading switch
        {
            null => "",
            { IsBuilt: true, IsActivationAllowed: false } => WaitingWork,
            _ => " (building a scene)",
        };
        if (scenes.ActiveScene?.Name != _gameplayScene) return;
        FirstGameplayFrame = now;
        EndPlainFrames();
        _line.Append(CultureInfo.InvariantCulture,
            $"; first gameplay frame at {now:0.00} s, just-in-time compiling {JitInfo.GetCompilationTime().TotalSeconds:0.00} s ({JitInfo.GetCompiledMethodCount()} methods), {MainThreadJit():0.00} s of it on the main thread");
        Summary = "Launch timing (s): " + _line;
        Log.Info(Summary);
        Dispose();
    }

    private void OnSceneActivating(Scene scene) => _frameWork = $" (built {scene.Name}, scope made";

    private void OnSceneLoaded(Scene scene) => _frameWork += $" {Now() - _frameStart:0.000} s in, woken)";

    // A frame in which the scene manager did nothing, or only held a scene built ahead, joins the run of frames
    // like it; any other first ends that run.
    private void EndFrame(double seconds)
    {
        var jit = JitSinceLast();
        if (_frameWork.Length == 0 || _frameWork == WaitingWork)
        {
            if (_plainCount > 0 && _plainWork != _frameWork) EndPlainFrames();
            if (_plainCount == 0)
            {
                _plainFirst = _frame;
                _plainWork = _frameWork;
            }
            _plainCount++;
            _plainSeconds += seconds;
            _plainJit += jit;
            return;
        }
        EndPlainFrames();
        Append($"frame {_frame}{_frameWork}", seconds, jit);
    }

    private void EndPlainFrames()
    {
        if (_plainCount == 0) return;
        var what = _plainCount == 1 ? $"frame {_plainFirst}{_plainWork}" : $"frames {_plainFirst}-{_plainFirst + _plainCount - 1} ({_plainCount}){_plainWork}";
        Append(what, _plainSeconds, _plainJit);
        _plainCount = 0;
        _plainSeconds = 0;
        _plainJit = 0;
    }

    private void Append(string what, double seconds, double jit)
    {
        if (_line.Length > 0) _line.Append(", ");
        _line.Append(CultureInfo.InvariantCulture, $"{what} {seconds:0.000}");
        if (jit >= 0.0005) _line.Append(CultureInfo.InvariantCulture, $" (jit {jit:0.000})");
    }

    private double JitSinceLast()
    {
        var jit = MainThreadJit();
        var since = jit - _lastJit;
        _lastJit = jit;
        return since;
    }

    private static double MainThreadJit() => JitInfo.GetCompilationTime(currentThread: true).TotalSeconds;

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
