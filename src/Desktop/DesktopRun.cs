using System.Runtime;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Raylib;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Sdk.Settings;
using Saltmere.Desktop.Ads;
using Saltmere.Desktop.Bench;
using Saltmere.Desktop.TestScene;

namespace Saltmere.Desktop;

/// <summary>
/// One run of the program: log, content, engine host (window or headless), the simulated ads, then the game (or
/// the engine's test scene, or the window benchmark) for the frames asked for. Closing the window or the last frame quits the game:
/// the last save happens at the quit notice, before any scope ends.
/// </summary>
internal sealed class DesktopRun(LaunchOptions options)
{
    private const string Title = "Saltmere";
    private const int TargetFrameRate = 60;

    // Headless, nobody closes a displayed ad; it ends by itself after this many seconds of real time, or after a
    // rewarded video's countdown when that is longer.
    private const double HeadlessAdAutoCloseSeconds = 3;

    private readonly LaunchTimeline _launch = new(SaltmereScenes.Gameplay);

    private string ContentFolder => options.ContentDir ?? DefaultContent.ShippedFolder;

    public int Run()
    {
        var dataDir = options.ResolveDataDir();
        using var folderLock = TryOpenDataFolder(dataDir);
        if (folderLock is null) return 1;
        // Most of a launch's own code is compiled ahead of time, but generic code over the game's types and the
        // framework's is compiled just in time on the main thread; the runtime records what it compiled and, from
        // the second launch on, compiles it beforehand on a thread of its own.
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(DataFolderFiles.JitProfile);
        if (!options.Headless && !HasDisplay())
        {
            // The native window library crashes the process when it cannot reach a display; say so instead.
            Log.Error("No display to open a window on: set DISPLAY, or run with --headless --frames N.");
            Log.CloseFile();
            return 1;
        }
        try
        {
            Log.Info($"{Title} starting; data in {dataDir}{(options.Headless ? ", headless" : "")}.");
            // The content is read on a thread of its own while the window opens; nothing else runs beside it.
            var content = new LaunchContent(ContentFolder, _launch);
            if (options.Headless)
            {
                if (!RunHeadless(dataDir, content.Wait())) return 1;
            }
            else if (options.Bench) new WindowBench(options, dataDir, content, _launch).Run();
            // The screenshot was asked for: a run that could not write it has failed, whatever else went well.
            else if (!RunWindow(dataDir, content)) return 1;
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
            _launch.Dispose();
            Log.CloseFile();
        }
    }

    // A data folder that cannot be made or written (a file in its place, no permission, a read-only disk, the same
    // for its analytics folder) ends the run with one line saying so, before anything else starts; so does a folder another run is
    // using. Returns the folder's lock, held for the run, or null.
    private static FolderLock? TryOpenDataFolder(string dataDir)
    {
        FolderLock? folderLock = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            folderLock = FolderLock.TryAcquire(Path.Combine(dataDir, DataFolderFiles.Lock));
            if (folderLock is null)
            {
                Log.Error($"The data folder {dataDir} is in use by another run of {Title}; close that one first.");
                return null;
            }
            Log.OpenFile(Path.Combine(dataDir, DataFolderFiles.Log));
            Directory.CreateDirectory(Path.Combine(dataDir, AnalyticsFiles.Folder));
            return folderLock;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folderLock?.Dispose();
            Log.Error($"The data folder {dataDir} cannot be written: {e.Message}");
            return null;
        }
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    // False when a fault ended the run (it is in the log).
    private bool RunHeadless(string dataDir, ContentPack content)
    {
        var sdkSettings = content.Get<SdkSettings>();
        var host = new HeadlessHost(1f / TargetFrameRate);
        Prepare(host.Context, dataDir);
        var settings = sdkSettings with { Ads = sdkSettings.Ads.ForRunWithoutViewer(HeadlessAdAutoCloseSeconds) };
        using var ads = new DesktopAds(host.Context, settings, CreateRandom());
        if (options.TestScene) new TestSceneBuilder().Build(host.Context.Scenes.CreateScene("Test"));
        else StartGame(host.Context, content, ads, !options.SkipStartScreen, options.Seed);
        if (options.Frames is { } frames) host.Step(frames);
        host.Shutdown();
        return IsSound(host.Context);
    }

    private bool RunWindow(string dataDir, LaunchContent launchContent)
    {
        var host = new RealtimeHost();
        using var window = new RaylibHost(host, new WindowOptions { Title = Title, Msaa = options.Msaa });
        using var audio = RaylibAudioOutput.Attach(host.Context);
        Prepare(host.Context, dataDir);
        _launch.Mark("window");
        var content = launchContent.Wait();
        var sdkSettings = content.Get<SdkSettings>();
        using var ads = new DesktopAds(host.Context, sdkSettings, CreateRandom());
        var pollKeys = options.TestScene ? StartTestScene(window, ads, content) : StartGameWithKeys(host.Context, content, ads, !options.SkipStartScreen, options.Seed);
        _launch.Mark("project scope");
        if (!options.TestScene) _launch.Follow(host.Context);
        using var adWiring = AdsWindowWiring.Attach(window, ads, pollKeys);
        using var navigationOverlay = window.AddOverlay(new NavigationDebugOverlay(host.Context));
        using var debugPanel = host.Context.Application.IsDebugBuild ? new DebugOptionsPanelOverlay(host.Context) : null;
        using var debugPanelOverlay = debugPanel is null ? null : window.AddOverlay(debugPanel);
        if (debugPanel is not null && options.DebugPanel) host.Context.DebugPanel.IsOpen = true;
        return window.Run(options.Frames, options.Screenshot) & IsSound(host.Context);
    }

    private static bool IsSound(EngineContext context)
    {
        if (context.Application.FatalError is null) return true;
        Log.Error($"{Title} stopped: {context.Application.FatalError.Message}");
        return false;
    }

    internal static ProjectLaunch StartGame(EngineContext context, ContentPack content, DesktopAds ads, bool showsStartScreen = true, int? seed = null) =>
        ProjectLaunch.Start(context, content,
            ProjectPlatform.Local(context, ads.Mediation, new ProcessWideSettings()) with { ShowsStartScreen = showsStartScreen, Seed = seed });

    // The game; in debug builds its ad keys, whose poll this returns.
    private static Action StartGameWithKeys(EngineContext context, ContentPack content, DesktopAds ads, bool showsStartScreen, int? seed)
    {
        var game = StartGame(context, content, ads, showsStartScreen, seed);
        if (!context.Application.IsDebugBuild) return () => { };
        return new GameAdKeys(game.ProjectScope.Instantiate<AdsDebugShortcuts>()).Poll;
    }

    // The engine's test scene with the raw ad keys and the camera overview key; returns the keys' poll.
    private static Action StartTestScene(RaylibHost window, DesktopAds ads, ContentPack content)
    {
        new TestSceneBuilder().Build(window.Context.Scenes.CreateScene("Test"));
        var keys = new AdTestKeys(window.Context, ads, content.Get<MaxAdsSdkKeys>());
        return () =>
        {
            keys.Poll();
            if (Raylib_cs.Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.C)) MotionShowcase.ToggleOverview(window.Context);
        };
    }

    private Random CreateRandom() => options.Seed is { } seed ? new Random(seed) : new Random();

    internal static void Prepare(EngineContext context, string dataDir)
    {
        context.Application.PersistentDataPath = dataDir;
        context.Application.TargetFrameRate = TargetFrameRate;
#if DEBUG
        context.Application.IsDebugBuild = true;
#endif
    }
}
