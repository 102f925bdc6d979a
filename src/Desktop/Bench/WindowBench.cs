using System.Globalization;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Raylib;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.App;
using Brindlewick.Sdk.Settings;
using Saltmere.Desktop.Ads;

namespace Saltmere.Desktop.Bench;

/// <summary>
/// The window benchmark (<c>--bench</c>): each case runs with frame pacing off and is timed for N frames once ready
/// and warm; the geometry its camera sees then is merged per material and drawn by a bare raylib loop in the same
/// window, in blocks between the case's own frames. Prints the median frame times, their ratio and the bytes allocated per
/// frame; for the gameplay case also the time from launch to its first frame.
/// </summary>
internal sealed class WindowBench(LaunchOptions options, string dataDir, LaunchContent launchContent, LaunchTimeline launch)
{
    private const int DefaultFrames = 300;
    // Past the start-up tail (first loads, lazy set-ups, the JIT's later tiers).
    private const int WarmUpFrames = 300;
    // A guard against a case that never becomes ready (a content pack without a gameplay scene). Unpaced frames run
    // game time at the window's speed: the full map needs about 30 s of it to unlock and settle, which frames of 3 ms
    // take 10,000 to reach.
    private const int MaxFramesToReady = 20_000;

    private bool _isLaunchFollowed;

    public void Run()
    {
        var frames = options.Frames ?? DefaultFrames;
        var gameplay = Measure("gameplay scene", frames, lastCase: false, (host, window) =>
            StartGame(host, window, game => () => host.Context.Scenes.ActiveScene?.Name == SaltmereScenes.Gameplay));
        var fullMapCases = new List<FullMapCase>();
        Result MeasureFullMap(bool overview) => Measure(FullMapCase.NameOf(overview), frames, lastCase: false, (host, window) =>
            StartGame(host, window, game =>
            {
                var fullMapCase = new FullMapCase(host.Context, game, overview);
                fullMapCases.Add(fullMapCase);
                return fullMapCase.IsReady;
            }));
        var fullMap = MeasureFullMap(overview: false);
        var overview = MeasureFullMap(overview: true);
        var map = Measure("synthetic 3,000-object map", frames, lastCase: true, (host, _) =>
        {
            SyntheticMapBuilder.Build(host.Context.Scenes.CreateScene("Synthetic map"));
            return (() => true, new Disposables());
        });

        Console.WriteLine($"Window benchmark: {frames} frames a case, {(options.Msaa ? "4x MSAA" : "no MSAA")}, frame times in ms (median, 95th and 99th percentile)");
        Console.WriteLine($"{"case",-28}{"frame",8}{"p95",8}{"p99",8}{"bare",8}{"bare p99",9}{"ratio",8}{"B/frame",9}{"B max",9}{"renderers",10}{"triangles",10}");
        foreach (var result in new[] { gameplay, fullMap, overview, map }) Console.WriteLine(result.Line());
        foreach (var fullMapCase in fullMapCases)
            Console.WriteLine($"{fullMapCase.Name}: {fullMapCase.Customers} customers and {fullMapCase.Drones} drones when the timing began");
        Console.WriteLine(gameplay.ReadyAfterLaunch is { } ready
            ? $"Launch to first gameplay frame: {ready.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture)} s"
            : "The gameplay scene never loaded.");
        if (launch.Summary is { } summary) Console.WriteLine(summary);
    }

    // The game from the content, its start screen passed; the full-map cases follow the gameplay case on its data folder.
    private (Func<bool> IsReady, IDisposable Owned) StartGame(RealtimeHost host, RaylibHost window, Func<ProjectLaunch, Func<bool>> readiness)
    {
        var content = launchContent.Wait();
        var ads = new DesktopAds(host.Context, content.Get<SdkSettings>(), new Random(options.Seed ?? 26));
        var game = DesktopRun.StartGame(host.Context, content, ads, showsStartScreen: false, seed: options.Seed ?? 26);
        var wiring = AdsWindowWiring.Attach(window, ads, () => { });
        return (readiness(game), new Disposables(wiring, ads));
    }

    // The cases share one window: closing the last window of a virtual screen can reset it under the next one.
    private Result Measure(string name, int frames, bool lastCase, Func<RealtimeHost, RaylibHost, (Func<bool> IsReady, IDisposable Owned)> start)
    {
        var host = new RealtimeHost { PaceFrames = false };
        using var window = new RaylibHost(host, new WindowOptions { Title = "Saltmere bench", Msaa = options.Msaa, LeaveOpen = !lastCase });
        // The launch is the first case's: the one whose window and game start with the process.
        var isFirstCase = !_isLaunchFollowed;
        _isLaunchFollowed = true;
        if (isFirstCase) launch.Mark("window");
        launchContent.Wait();
        DesktopRun.Prepare(host.Context, dataDir);
        var (isReady, owned) = start(host, window);
        if (isFirstCase)
        {
            launch.Mark("project scope");
            launch.Follow(host.Context);
        }
        using var _ = owned;
        var registry = host.Context.Rendering;
        var renderers = 0;
        using var timer = new FrameTimer(host.Context, isReady, () =>
        {
            renderers = registry.Renderers.Count;
            return BareMergedLoop.Capture(registry, MainCamera(registry));
        }, WarmUpFrames, frames);
        window.Run(MaxFramesToReady + WarmUpFrames + frames + 1);
        return timer.IsComplete
            ? new Result(name, timer.Seconds, timer.BareSeconds.ToArray(), timer.Bytes, renderers, timer.Bare!.TriangleCount, timer.ReadyAfterLaunch)
            : new Result(name, [], [], [], 0, 0, timer.ReadyAfterLaunch);
    }

    /// <summary>The camera drawn first that sees something: the world camera under any UI camera.</summary>
    private static Camera MainCamera(RenderRegistry registry)
    {
        var cameras = registry.Cameras;
        for (var c = 0; c < cameras.Count; c++)
            if (cameras[c].SeesAnything) return cameras[c];
        return cameras[0];
    }

    private sealed record Result(string Name, double[] Seconds, double[] BareSeconds, long[] Bytes, int Renderers, int Triangles, TimeSpan? ReadyAfterLaunch)
    {
        public string Line()
        {
            if (Seconds.Length == 0) return $"{Name,-28} did not become ready";
            var frame = Percentile(Seconds, 0.5) * 1000;
            var bare = Percentile(BareSeconds, 0.5) * 1000;
            var bytes = Bytes.Sum() / (double)Bytes.Length;
            return string.Create(CultureInfo.InvariantCulture,
                $"{Name,-28}{frame,8:0.00}{Percentile(Seconds, 0.95) * 1000,8:0.00}{Percentile(Seconds, 0.99) * 1000,8:0.00}" +
                $"{bare,8:0.00}{Percentile(BareSeconds, 0.99) * 1000,9:0.00}{frame / bare,7:0.00}x{bytes,9:0}{Bytes.Max(),9}{Renderers,10}{Triangles,10}");
        }

        // Linear between the two nearest ranks; the median of an even count is the mean of the middle two.
        private static double Percentile(double[] values, double fraction)
        {
            var sorted = values.Order().ToArray();
            var rank = fraction * (sorted.Length - 1);
            var low = (int)Math.Floor(rank);
            var high = Math.Min(low + 1, sorted.Length - 1);
            return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
        }
    }

    private sealed class Disposables(params IDisposable[] items) : IDisposable
    {
        public void Dispose()
        {
            foreach (var item in items) item.Dispose();
        }
    }
}
