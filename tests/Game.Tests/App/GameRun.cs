using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Analytics;
using Brindlewick.Sdk.Settings;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The whole game from the default content on a headless engine stepped at 60 frames a second, over a data
/// folder of its own; ads are simulated (by themselves, or step by step by a test's driver in scripted mode),
/// analytics go to their files and are also noted with the game time. A fresh game runs without its tutorial steps
/// unless asked for them, so the runs of other systems are not held back by the first minutes' restrictions. Every
/// random draw of the run comes from a fixed seed, so a failing run plays the same way again.
/// <para>
/// Like the desktop program's main thread, the thread driving a run has no synchronization context: building,
/// stepping and every way into the game below clear the one the test runner gives each test method, so an awaited
/// flow resumes inline where it is completed instead of later on another of the runner's threads.
/// </para>
/// </summary>
internal sealed class GameRun : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly TempFolder _data;
    private bool _ownsData = true;
    private ProjectLaunch? _launch;

    /// <summary>The seed of a run's game and of its simulated ads unless a test picks another.</summary>
    public const int DefaultSeed = 7;

    /// <summary>A run whose gameplay scene plays at once unless <paramref name="showsStartScreen"/> puts the start screen up first; the
    /// tutorial steps are left out of the content unless <paramref name="withTutorial"/> asks for them; <paramref name="restartOf"/>
    /// makes it a restart in the earlier run's own data folder, which this run then keeps; <paramref name="adSettings"/> replaces
    /// the simulated ads' default fill, latency and failure rates.</summary>
    public GameRun(AdSimulationMode adMode = AdSimulationMode.Automatic, bool showsStartScreen = false, bool withTutorial = false,
        int seed = DefaultSeed, GameRun? restartOf = null, AdSimulationSettings? adSettings = null)
    {
        _data = restartOf?._data ?? new TempFolder();
        if (restartOf is not null) restartOf._ownsData = false;
        Content = DefaultContent.Load(withTutorial ? DefaultContent.ShippedFolder : ContentWithoutTutorial.Folder);
        Context.Application.PersistentDataPath = _data.Path;
        Context.Application.IsDebugBuild = true;
        Context.Scenes.SceneLoaded += scene => LoadedScenes.Add(scene.Name);
        Mediation = new SimulatedAdMediation(
            adSettings ?? new AdSimulationSettings(), Context.Clock.Update, Context.Clock.Realtime, new Random(seed), adMode);
        Ads = new RecordingAdMediation(Mediation, Context.Time);
        var platform = ProjectPlatform.Local(Context, Ads, ProcessSettings);
        Analytics = new RecordingEventAnalytics(new LocalEventAnalyticsSdk(_data.Path, TimeProvider.System, platform.AnalyticsWriter!), Context.Time);
        Platform = platform with { EventAnalytics = Analytics, ShowsStartScreen = showsStartScreen, Seed = seed };
    }

    public HeadlessHost Host { get; } = new(FrameSeconds);

    public EngineContext Context => HostThread.Enter(Host.Context);

    public ContentPack Content { get; }

    public RecordingProcessSettings ProcessSettings { get; } = new();

    /// <summary>The simulation behind <see cref="Ads"/>, for a scripted driver.</summary>
    public SimulatedAdMediation Mediation { get; }

    public RecordingAdMediation Ads { get; }

    public RecordingEventAnalytics Analytics { get; }

    public ProjectPlatform Platform { get; }

    public ProjectLaunch? Launch
    {
        get => HostThread.Enter(_launch);
        private set => _launch = value;
    }

    public List<string> LoadedScenes { get; } = [];

    public string DataFolder => _data.Path;

    public Scene? ActiveScene => Context.Scenes.ActiveScene;

    public GameRun Started()
    {
        Launch = ProjectLaunch.Start(Context, Content, Platform);
        return this;
    }

    public void StepFrames(int frames) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the gameplay scene runs and returns true; fails with a time-out if it did not within ten seconds.</summary>
    public bool StepUntilGameplay() =>
        Host.StepUntil(() => ActiveScene?.Name == SaltmereScenes.Gameplay, Host.FramesFor(10f), "the gameplay scene to run");

    /// <summary>A tap through the input at the start screen's button; false when no start screen is up.</summary>
    public bool TapStartScreen()
    {
        var button = Context.Scenes.FindObjectOfType<Brindlewick.Saltmere.Ui.Screens.StartScreen>()?.StartButton;
        if (button is null || !button.GameObject.ActiveInHierarchy) return false;
        var area = (Brindlewick.Engine.Ui.RectTransform)button.Transform;
        if (!area.TryLocalToScreen(area.Rect.Center, out var point)) return false;
        PointerClick.At(this, point);
        return true;
    }

    /// <summary>
    /// Writes the cell's unlocked flag as a cheat would and steps until its tile is placed: a tile that needs a stage
    /// reached meanwhile first waits for its stage sign's turn of the camera.
    /// </summary>
    public void UnlockByFlag(Vector2Int cell)
    {
        var gameplay = Launch!.GameplayScope!;
        gameplay.Resolve<MapTilesStorageService>().GetOrAdd(cell).GetOrAdd<IsUnlockedModel>().WriteUnlock();
        var tiles = gameplay.Resolve<MapTilesInstantiationService>();
        Assert.True(Host.StepUntil(() => tiles.IsInstantiated(cell), Host.FramesFor(30f)));
        StepFrames(1);
    }

    /// <summary>The harbour stop's and the road stop's tiles, which the tutorial has a new player buy right after the first customers.</summary>
    public static readonly IReadOnlyList<Vector2Int> SpawnerTiles = [new(4, 6), new(4, 3)];

    /// <summary>Opens both customer spawner tiles by their flags, for runs that play what comes after the tutorial bought them, and waits out their appearing.</summary>
    public GameRun OpenSpawnerTiles()
    {
        foreach (var tile in SpawnerTiles) UnlockByFlag(tile);
        // Their tiles and buildings appear before anyone walks on them.
        StepSeconds(3f);
        return this;
    }

    /// <summary>The application quits: the quit notice, every scene unloaded, then the scopes end.</summary>
    public void Quit() => HostThread.Enter(Host).Shutdown();

    public string DataFile(string name) => _data.File(name);

    /// <summary>Copies every file of another run's data folder into this one, as a restart in the same folder finds it.</summary>
    public GameRun WithDataOf(GameRun earlier)
    {
        FolderCopy.Files(earlier.DataFolder, DataFolder);
        return this;
    }

    /// <summary>Every line of the event-analytics file so far, in order.</summary>
    public List<JObject> EventFileLines()
    {
        Platform.AnalyticsWriter!.Drain();
        return File.ReadAllLines(DataFile(AnalyticsFiles.Events)).Select(JObject.Parse).ToList();
    }

    /// <summary>The parameters of every event of this name in the event-analytics file so far, in order.</summary>
    public List<JObject> EventParameters(string name) =>
        EventFileLines().Where(e => (string?)e["name"] == name).Select(e => (JObject)e["parameters"]!).ToList();

    public void Dispose()
    {
        HostThread.Enter(Host).Shutdown();
        Mediation.Dispose();
        if (_ownsData) _data.Dispose();
    }
}
