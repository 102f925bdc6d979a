using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Raylib;
using Brindlewick.Saltmere.App;

namespace Saltmere.Desktop;

/// <summary>One run of the program: log, engine host (window or headless), the scene, the frames.</summary>
internal sealed class DesktopRun(LaunchOptions options)
{
    private const string Title = "Saltmere";
    private const int TargetFrameRate = 60;

    public int Run()
    {
        var dataDir = options.ResolveDataDir();
        Log.OpenFile(Path.Combine(dataDir, "saltmere.log"));
        try
        {
            Log.Info($"{Title} starting; data in {dataDir}{(options.Headless ? ", headless" : "")}.");
            // The test scene reads neither yet; they are passed on once the game's content and random numbers are wired.
            if (options.ContentDir is not null || options.Seed is not null)
                Log.Info($"Content pack: {options.ContentDir ?? "bundled"}, seed: {options.Seed?.ToString() ?? "none"}.");
            if (options.Headless) RunHeadless(dataDir);
            else RunWindow(dataDir);
            Log.Info($"{Title} quit.");
            return 0;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private void RunHeadless(string dataDir)
    {
        var host = new HeadlessHost(1f / TargetFrameRate);
        Prepare(host.Context, dataDir);
        if (options.Screenshot is not null) Log.Warning("No screenshot is written without a window.");
        if (options.Frames is { } frames) host.Step(frames);
        else while (!host.IsShutDown) host.Step();
        host.Shutdown();
    }

    private void RunWindow(string dataDir)
    {
        var host = new RealtimeHost();
        using var window = new RaylibHost(host, new WindowOptions { Title = Title });
        Prepare(host.Context, dataDir);
        window.Run(options.Frames, options.Screenshot);
    }

    private void Prepare(EngineContext context, string dataDir)
    {
        context.Application.PersistentDataPath = dataDir;
        context.Application.TargetFrameRate = TargetFrameRate;
#if DEBUG
        context.Application.IsDebugBuild = true;
#endif
        new TestSceneBuilder().Build(context.Scenes.CreateScene("Test"));
    }
}
