using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Scenes;

/// <summary>
/// The scenes of one engine. <see cref="LoadSceneAsync"/> runs a registered <see cref="ISceneBuilder"/> over
/// frames (in the update phase; <see cref="PrepareScene"/> builds one ahead and holds it until it is loaded), then
/// unloads the active scene (objects marked to survive live in <see cref="PersistentScene"/>), raises <see cref="SceneActivating"/> (the objects are built but asleep: the
/// place to inject them), wakes the new scene and raises <see cref="SceneLoaded"/>.
/// </summary>
public sealed class SceneManager : IFrameSystem
{
    private readonly EngineContext _context;
    private readonly Dictionary<string, ISceneBuilder> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private (SceneLoadOperation Operation, IEnumerator<float> Steps)? _loading;

    internal SceneManager(EngineContext context)
    {
        _context = context;
        PersistentScene = new Scene(context, "DontDestroyOnLoad");
        PersistentScene.MarkLoaded();
        _loaded.Add(PersistentScene);
        context.Loop.Add(FramePhase.Update, this, FrameLoop.EngineOrder + 10);
    }

    /// <summary>The scene new objects go to by default; null until one is created or loaded.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Holds objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }

    public bool IsLoading => _loading is not null;

    /// <summary>The load under way (or the scene being prepared), if any.</summary>
    public SceneLoadOperation? Loading => _loading?.Operation;

    /// <summary>Every running scene, the persistent one first.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>A newly built scene, before any of its objects wake.</summary>
    public event Action<Scene>? SceneActivating;

    public event Action<Scene>? SceneLoaded;

    /// <summary>After the scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public void Register(ISceneBuilder builder) => _builders[builder.Name] = builder;

    /// <summary>An empty scene that runs at once; it becomes the active scene when there is none.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(_context, name);
        scene.MarkLoaded();
        _loaded.Add(scene);
        ActiveScene ??= scene;
        return scene;
    }

    public void SetActiveScene(Scene scene) => ActiveScene = scene.IsLoaded ? scene : throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");

    /// <summary>
    /// Starts building <paramref name="name"/>; the first build step runs in this or the next update phase. A scene
    /// of that name being prepared (<see cref="PrepareScene"/>) goes on from where its build is and takes over once built.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (_loading is { Operation: { IsActivationAllowed: false } prepared } && prepared.Scene.Name == name)
        {
            prepared.IsActivationAllowed = true;
            return prepared;
        }
        return StartLoad(name, activates: true);
    }

    /// <summary>
    /// Builds <paramref name="name"/> over the coming frames as <see cref="LoadSceneAsync"/> does, but the built
    /// scene stays asleep beside the active one until <see cref="LoadSceneAsync"/> asks for it: the work of a load
    /// done while the active scene waits for something else, without its taking over any sooner.
    /// </summary>
    public SceneLoadOperation PrepareScene(string name) => StartLoad(name, activates: false);

    private SceneLoadOperation StartLoad(string name, bool activates)
    {
        if (!_builders.TryGetValue(name, out var builder)) throw new ArgumentException($"No scene builder for '{name}'.", nameof(name));
        if (_loading is not null) throw new InvalidOperationException("A scene is already loading.");
        var operation = new SceneLoadOperation(new Scene(_context, name)) { IsActivationAllowed = activates };
        _loading = (operation, builder.Build(operation.Scene).GetEnumerator());
        return operation;
    }

    /// <summary>Destroys a scene's objects at once and raises <see cref="SceneUnloaded"/>.</summary>
    public void UnloadScene(Scene scene)
    {
        if (scene == PersistentScene) throw new InvalidOperationException("The persistent scene can't be unloaded.");
        if (scene.IsUnloaded) return;
        scene.Unload();
        _loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = null;
        Raise(SceneUnloaded, scene);
    }

    /// <summary>At quit: unloads every scene (raising <see cref="SceneUnloaded"/>), then destroys the persistent objects.</summary>
    internal void UnloadAll()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
            if (i < _loaded.Count && _loaded[i] != PersistentScene) UnloadScene(_loaded[i]);
        PersistentScene.Unload();
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // By index: a foreach over the roots' read-only list would make an enumerator per scene.
        for (var s = 0; s < _loaded.Count; s++)
        {
            var roots = _loaded[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
                if (roots[r].GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// The first live component of type <typeparamref name="T"/> that <paramref name="match"/> accepts, in the order
    /// <see cref="FindObjectsOfType{T}"/> lists them, or null; allocates nothing.
    /// </summary>
    public T? FindObjectOfType<T, TState>(Func<T, TState, bool> match, TState state, bool includeInactive = false) where T : class
    {
        for (var s = 0; s < _loaded.Count; s++)
        {
            var roots = _loaded[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
                if (roots[r].GetComponentInChildren(match, state, includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        for (var s = 0; s < _loaded.Count; s++)
        {
            var roots = _loaded[s].RootObjects;
            for (var r = 0; r < roots.Count; r++) results.AddRange(roots[r].GetComponentsInChildren<T>(includeInactive));
        }
        return results;
    }

    private static void Raise(Action<Scene>? handlers, Scene scene)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)handler)(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    void IFrameSystem.Tick()
    {
        if (_loading is not { } loading) return;
        var (operation, steps) = loading;
        var more = false;
        try
        {
            if (!operation.IsBuilt)
            {
                more = steps.MoveNext();
                if (more) operation.Progress = Math.Clamp(steps.Current, operation.Progress, 0.99f);
                else operation.IsBuilt = true;
            }
        }
        catch (Exception e)
        {
            // A half-built scene cannot be played, and whoever waits for it (a loading screen) would wait for
            // ever: the run ends with the error in the log.
            _loading = null;
            Log.Exception(e);
            operation.Scene.Unload();
            _context.Application.Fail(e);
            operation.Finish(e);
            return;
        }
        if (more || !operation.IsActivationAllowed) return;
        if (operation.Progress < 1f)
        {
            // Built: the load reads as complete for one frame before the new scene takes over, so whatever shows
            // the progress (a loading bar) is seen full rather than cut off part way.
            operation.Progress = 1f;
            return;
        }
        _loading = null;
        steps.Dispose();
        if (ActiveScene is { } old) UnloadScene(old);
        ActiveScene = operation.Scene;
        Raise(SceneActivating, operation.Scene);
        operation.Scene.MarkLoaded();
        _loaded.Add(operation.Scene);
        Raise(SceneLoaded, operation.Scene);
        operation.Finish(null);
    }
}
