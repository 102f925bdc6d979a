using System.Globalization;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Raylib;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Sdk.Settings;
using Saltmere.Desktop.Ads;

namespace Saltmere.Desktop.Bench;

/// <summary>
/// The window benchmark (<c>--bench</c>): each case runs with frame pacing off and is timed for N frames once ready
/// and warm; the geometry its camera sees then is merged per material and drawn by a bare raylib loop in the same
/// window, in blocks between the case's own frames. Prints the median frame times, their ratio and the bytes allocated per
/// frame; for the gameplay case also the time from launch to its first frame.
/// </summary>
internal sealed class WindowBench(LaunchOptions options, string dataDir, ContentPack content, SdkSettings sdkSettings)
{
    private const int DefaultFrames = 300;
    // Past the start-up tail (first loads, lazy set-ups, the JIT's later tiers).
    private const int WarmUpFrames = 300;
    // A guard against a case that never becomes ready (a content pack without a gameplay scene).
    private const int MaxFramesToReady = 3600;

    public void Run()
    {
        var frames = options.Frames ?? DefaultFrames;
        var gameplay = Measure("gameplay scene", frames, lastCase: false, (host, window) =>
        {
            var ads = new DesktopAds(host.Context, sdkSettings, new Random(options.Seed ?? 26));
            DesktopRun.StartGame(host.Context, content, ads, showsStartScreen: false, seed: options.Seed ?? 26);
            var wiring = AdsWindowWiring.Attach(window, ads, () => { });
            return (() => host.Context.Scenes.ActiveScene?.Name == SaltmereScenes.Gameplay, new Disposables(wiring, ads));
        });
        var map = Measure("synthetic 3,000-object map", frames, lastCase: true, (host, _) =>
        {
            SyntheticMapBuilder.Build(host.Context.Scenes.CreateScene("Synthetic map"));
            return (() => true, new Disposables());
        });

        Console.WriteLine($"Window benchmark: {frames} frames a case, {(options.Msaa ? "4x MSAA" : "no MSAA")}, median frame times");
        Console.WriteLine($"{"case",-30}{"frame ms",10}{"bare ms",10}{"ratio",8}{"B/frame",10}{"renderers",11}{"triangles",11}");
        foreach (var result in new[] { gameplay, map }) Console.WriteLine(result.Line());
        Console.WriteLine(gameplay.ReadyAfterLaunch is { } launch
            ? $"Launch to first gameplay frame: {launch.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture)} s"
            : "The gameplay scene never loaded.");
    }

    // The cases share one window: closing the last window of a virtual screen can reset it under the next one.
    private Result Measure(string name, int frames, bool lastCase, Func<RealtimeHost, RaylibHost, (Func<bool> IsReady, IDisposable Owned)> start)
    {
        var host = new RealtimeHost { PaceFrames = false };
        using var window = new RaylibHost(host, new WindowOptions { Title = "Saltmere bench", Msaa = options.Msaa, LeaveOpen = !lastCase });
        DesktopRun.Prepare(host.Context, dataDir);
        var (isReady, owned) = start(host, window);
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
            if (Seconds.Length == 0) return $"{Name,-30} did not become ready";
            var frame = Median(Seconds) * 1000;
            var bare = Median(BareSeconds) * 1000;
            var bytes = Bytes.Sum() / (double)Bytes.Length;
            return string.Create(CultureInfo.InvariantCulture,
                $"{Name,-30}{frame,10:0.00}{bare,10:0.00}{frame / bare,7:0.00}x{bytes,10:0}{Renderers,11}{Triangles,11}");
        }

        private static double Median(double[] values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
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
