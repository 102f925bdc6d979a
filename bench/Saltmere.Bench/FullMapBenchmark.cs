using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// Headless frames of the gameplay scene with the default map fully unlocked through the unlock service (the
/// unlock-everything signal, which also buys the shops' drones), customers arriving and being served and drones at
/// work, the player walking. Reports time and bytes per frame; every frame is also timed on its own, and the
/// spread of those single frames (median, 95th and 99th percentile, the worst, bytes of the worst) is printed at the
/// end, since a mean hides the hitches.
/// </summary>
[MemoryDiagnoser]
// One pass of the frames a call however fast they run, so every run times the same frames.
[InvocationCount(1)]
public class FullMapBenchmark
{
    private const int Frames = 600;
    // Past the lockers' removals, the signs' visits, the tiles' appearing and the first customers' arrival.
    private const float SettleSeconds = 40f;

    // A game played this much longer first, and thrown away, warms the runtime for the measured one. Without it
    // the timed frames met the runtime's own warm-up: for about a minute of frames the map's code still ran as
    // first compiled (quickly, and slow) while it was compiled again optimized, and a frame that reached a path
    // first compiled it then (single frames of 18-25 ms that allocate nothing; the shipped program is compiled
    // ahead of time and meets little of that). The measured game plays the same frames as it would cold.
    private const float WarmUpSeconds = 60f;

    private HeadlessGame _game = null!;
    private HeadlessHost _host = null!;
    private readonly List<double> _frameSeconds = new(Frames * 64);
    private readonly List<long> _frameBytes = new(Frames * 64);
    private readonly List<int> _frameNumbers = new(Frames * 64);
    private int _customers;
    private int _drones;

    [GlobalSetup]
    public void Setup()
    {
        using (var warmUp = new HeadlessGame()) PlayFullMap(warmUp, SettleSeconds + WarmUpSeconds);
        _game = new HeadlessGame();
        _host = _game.Host;
        PlayFullMap(_game, SettleSeconds);
        var scene = _host.Context.Scenes.ActiveScene!;
        _customers = scene.RootObjects.Sum(root => root.GetComponentsInChildren<Customer>().Length);
        _drones = scene.RootObjects.Sum(root => root.GetComponentsInChildren<Drone>().Length);
    }

    /// <summary>Unlocks the whole map, waits for it to fill and walks the player north for <paramref name="seconds"/>.</summary>
    private static void PlayFullMap(HeadlessGame game, float seconds)
    {
        var host = game.Host;
        host.Step(2);
        var scope = game.Launch.GameplayScope!;
        scope.Resolve<DebugPanelOptions>().UnlockEverything();
        var map = scope.Resolve<MapModel>();
        var tiles = scope.Resolve<MapTilesInstantiationService>();
        if (!host.TryStepUntil(() => map.CellModels.All(c => tiles.IsInstantiated(c.Coordinate)), host.FramesFor(60f)))
            throw new InvalidOperationException("The map did not fill.");
        ((ScriptedInputSource)host.Context.Input.Source).HoldKey(Key.W);
        host.StepSeconds(seconds);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_frameSeconds.Count > 0)
        {
            var sorted = _frameSeconds.Order().ToArray();
            double At(double fraction) => sorted[(int)Math.Round(fraction * (sorted.Length - 1))] * 1000;
            var worst = _frameSeconds.IndexOf(sorted[^1]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Full map, {_customers} customers and {_drones} drones at the start, {sorted.Length} single frames: median {At(0.5):0.000} ms, " +
                $"p95 {At(0.95):0.000} ms, p99 {At(0.99):0.000} ms, worst {sorted[^1] * 1000:0.00} ms ({_frameBytes[worst]} B); " +
                $"{_frameBytes.Average():0} B a frame on average, {_frameBytes.Count(b => b > 0)} frames allocating"));
            // The analytics events of the timed frames, and what the frames that sent them allocated in all.
            var timed = _frameNumbers.Select((number, index) => (number, index)).ToDictionary(f => f.number, f => f.index);
            var eventFrames = _game.Events.Events.Where(e => timed.ContainsKey(e.Frame)).ToList();
            var eventBytes = eventFrames.Select(e => e.Frame).Distinct().Sum(frame => _frameBytes[timed[frame]]);
            var perFrame = eventFrames.GroupBy(e => e.Frame)
                .Select(g => FormattableString.Invariant($"{string.Join("+", g.Select(e => e.Name))} {_frameBytes[timed[g.Key]]} B"));
            var byName = eventFrames.GroupBy(e => e.Name).Select(g => FormattableString.Invariant($"{g.Key} {g.Count()}"));
            Console.WriteLine(FormattableString.Invariant(
                $"Analytics in those frames: {eventFrames.Count} events ({string.Join(", ", byName)}), their frames {eventBytes} B in all: ") +
                string.Join(", ", perFrame));
        }
        _game.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenSecondsOfFramesOnTheFullMap()
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            _host.Step(1);
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (_frameSeconds.Count == _frameSeconds.Capacity) continue;
            _frameSeconds.Add(seconds);
            _frameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            _frameNumbers.Add(_host.Context.Time.FrameCount);
        }
    }
}
