using Brindlewick.Engine.Composition;
using Brindlewick.Engine.IO;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Prefs;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Loading;
using Brindlewick.Saltmere.Scenes;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// The game on one engine: builds the project scope, loads the loading scene, gives every scene that brings
/// installers a scope of its own (a child of the project scope) for as long as it is loaded, and injects every
/// other scene from the project scope. The project scope ends when the application exits, after the quit
/// notice has let the last save happen and every scene has unloaded.
/// </summary>
public sealed class ProjectLaunch : IDisposable
{
    private readonly EngineContext _context;
    private const float StaticChunkSize = 12f;

    private readonly Dictionary<Scene, Scope> _sceneScopes = [];
    private readonly IDisposable _exiting;
    private bool _isDisposed;

    private ProjectLaunch(EngineContext context, ContentPack content, ProjectPlatform platform)
    {
        _context = context;
        GameRandom.Seed(context, platform.Seed);
        // Two tiles square: a part that starts or stops moving rebuilds the merged mesh of four tiles, not sixteen.
        if (context.Rendering.StaticBatches.Batches.Count == 0) context.Rendering.StaticBatches.ChunkSize = StaticChunkSize;
        context.Scenes.Register(new LoadingSceneBuilder(content.Get<LoadingSceneData>()));
        context.Scenes.Register(new GameplaySceneBuilder(content) { ShowsStartScreen = platform.ShowsStartScreen });
        Directory.CreateDirectory(context.Application.PersistentDataPath);
        // A write killed before its rename leaves a temporary file; every store's would otherwise wait for its
        // owner to start (the gameplay scene's stores only when that scene loads).
        AtomicFile.DeleteLeftoversIn(context.Application.PersistentDataPath);
        var preferences = new PreferencesStore(Path.Combine(context.Application.PersistentDataPath, DataFolderFiles.Preferences));
        ProjectScope = Scope.CreateRoot(CreateProjectInstallers(context, content, platform, preferences));
        ProjectScope.RunLateTickIn(context.Loop);
        context.Scenes.SceneActivating += OnSceneActivating;
        context.Scenes.SceneUnloaded += OnSceneUnloaded;
        _exiting = context.Application.Exiting.Subscribe(_ => Dispose());
    }

    public Scope ProjectScope { get; }

    /// <summary>The scope of the loaded gameplay scene, if there is one.</summary>
    public Scope? GameplayScope =>
        _sceneScopes.FirstOrDefault(pair => pair.Key.Name == SaltmereScenes.Gameplay).Value;

    /// <summary>
    /// Builds the project scope on <paramref name="context"/> (its data folder and build flavour must be set) and
    /// starts loading the loading scene, whose first step runs in the next frame.
    /// </summary>
    public static ProjectLaunch Start(EngineContext context, ContentPack content, ProjectPlatform platform)
    {
        var launch = new ProjectLaunch(context, content, platform);
        context.Scenes.LoadSceneAsync(SaltmereScenes.Loading);
        return launch;
    }

    /// <summary>The project scope's installers in the order they fill it.</summary>
    public static IReadOnlyList<IInstaller> CreateProjectInstallers(EngineContext context, ContentPack content,
        ProjectPlatform platform, PreferencesStore preferences) =>
    [
        new ProjectPlatformInstaller(context, platform, preferences),
        ProjectMainInstaller.FromContent(content, context.Application.IsDebugBuild),
        new ProjectAdsInstaller(content.Get<MaxAdsSdkKeys>()),
        new ProjectAnalyticsInstaller(),
        new ProjectPrefsInstaller(),
        new ProjectStorageServicesCommonInstaller(),
    ];

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        _exiting.Dispose();
        _context.Scenes.SceneActivating -= OnSceneActivating;
        _context.Scenes.SceneUnloaded -= OnSceneUnloaded;
        foreach (var scope in _sceneScopes.Values) scope.Dispose();
        _sceneScopes.Clear();
        ProjectScope.Dispose();
    }

    // The scene's objects are built and still asleep: its scope must exist before any of them wakes.
    private void OnSceneActivating(Scene scene)
    {
        var installers = scene.RootObjects.Select(root => root.GetComponent<SceneInstallers>()).OfType<SceneInstallers>().FirstOrDefault();
        if (installers is null)
        {
            ProjectScope.InjectScene(scene);
            return;
        }

        var scope = ProjectScope.CreateChildScope(installers.Installers);
        _sceneScopes[scene] = scope;
        scope.InjectScene(scene);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (_sceneScopes.Remove(scene, out var scope)) scope.Dispose();
    }
}
