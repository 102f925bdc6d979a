using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Raylib;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;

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
            DefaultContent.Load(options.ContentDir ?? DefaultContent.ShippedFolder);
            if (options.Headless) RunHeadless(dataDir);
            else RunWindow(dataDir);
            Log.Info($"{Title} quit.");
            return 0;
        }
        catch (ContentException e)
        {
            // Bad content is the designer's to fix: one line naming the file, the entry and the problem, no stack trace.
            Log.Error(e.Message);
            return 3;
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
        using var audio = RaylibAudioOutput.Attach(host.Context);
        window.Polling += () =>
        {
            if (Raylib_cs.Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.C)) MotionShowcase.ToggleOverview(host.Context);
        };
        Prepare(host.Context, dataDir);
        using var ads = Ads.AdsWindowWiring.Attach(window, options);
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
