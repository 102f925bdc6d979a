using System.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Raylib;

namespace Saltmere.Desktop.Bench;

/// <summary>
/// Times whole frames of a window run from the start of one poll to the start of the next (update, drawing and
/// the buffer swap), with the bytes the main thread allocated in between, once the case is ready and warm. The
/// bare merged loop of the same geometry is captured then and run in blocks between blocks of the case's own
/// frames, so both see the same load on a shared machine; the case's frame after a block, which catches up the
/// block's real time in one large step, is not counted. After the last frame it asks the application to quit.
/// </summary>
internal sealed class FrameTimer : IDisposable
{
    private const int Block = 50;

    private readonly EngineContext _context;
    private readonly Func<bool> _isReady;
    private readonly Func<BareMergedLoop> _captureBare;
    private readonly int _warmUpFrames;
    private readonly IDisposable _system;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<double> _bareSeconds = new();
    private int _warmed;
    private int _measured = -1;
    private double _lastStart;
    private long _lastBytes;
    // Ticks until the one that would record the frame catching up a bare block (the frame after the next one).
    private int _ticksToCatchUp;

    public FrameTimer(EngineContext context, Func<bool> isReady, Func<BareMergedLoop> captureBare, int warmUpFrames, int frames)
    {
        _context = context;
        _isReady = isReady;
        _captureBare = captureBare;
        _warmUpFrames = warmUpFrames;
        Seconds = new double[frames];
        Bytes = new long[frames];
        _system = context.Loop.Add(FramePhase.Poll, Tick, int.MinValue);
    }

    /// <summary>When the case first became ready, after the process started.</summary>
    public TimeSpan? ReadyAfterLaunch { get; private set; }

    public double[] Seconds { get; }
    public long[] Bytes { get; }
    public IReadOnlyList<double> BareSeconds => _bareSeconds;
    public BareMergedLoop? Bare { get; private set; }
    public bool IsComplete => _measured == Seconds.Length;

    private void Tick()
    {
        if (IsComplete) return;
        if (ReadyAfterLaunch is null)
        {
            if (!_isReady()) return;
            ReadyAfterLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        }
        if (_warmed++ < _warmUpFrames) return;
        Bare ??= _captureBare();
        var start = _clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_ticksToCatchUp > 0 && --_ticksToCatchUp == 0)
        {
            _lastStart = start;
            _lastBytes = bytes;
            return;
        }
        if (_measured >= 0)
        {
            Seconds[_measured] = start - _lastStart;
            Bytes[_measured] = bytes - _lastBytes;
        }
        _measured++;
        if (IsComplete)
        {
            _context.Application.Quit();
            return;
        }
        // Between the case's frames the window is idle: the bare frames go there, outside the case's timing.
        if (_measured % Block == 0)
        {
            _bareSeconds.AddRange(Bare.Run(Block));
            // This frame's step was taken before the block; the next one's spans it.
            _ticksToCatchUp = 2;
        }
        _lastStart = _clock.Elapsed.TotalSeconds;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Dispose()
    {
        _system.Dispose();
        Bare?.Dispose();
    }
}
