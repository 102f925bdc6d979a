using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Scenes;

/// <summary>A set of root objects in one engine. Objects of a scene that is still loading do not run.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(EngineContext context, string name)
    {
        Context = context;
        Name = name;
    }

    public string Name { get; }

    public EngineContext Context { get; }

    /// <summary>True once the scene runs: its active objects wake and get their hooks.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Makes <paramref name="gameObject"/> a root of this scene (leaving its parent, world pose kept, or its former scene).</summary>
    public void AddRootObject(GameObject gameObject)
    {
        if (IsUnloaded) throw new InvalidOperationException($"Scene '{Name}' is unloaded.");
        if (gameObject.IsDestroyed) throw new InvalidOperationException($"'{gameObject.Name}' is destroyed.");
        if (gameObject.Scene == this && gameObject.Transform.Parent is null) return;
        if (gameObject.Transform.Parent is not null) gameObject.Transform.SetParent(null, worldPositionStays: true);
        gameObject.Transform.Detach();
        AttachRoot(gameObject);
        Lifecycle.Refresh(gameObject);
    }

    /// <summary>Creates an empty active root object in this scene.</summary>
    public GameObject CreateGameObject(string name)
    {
        var go = new GameObject(name);
        AddRootObject(go);
        return go;
    }

    public override string ToString() => Name;

    internal void AttachRoot(GameObject gameObject)
    {
        _roots.Add(gameObject);
        AssignScene(gameObject, this);
    }

    internal void DetachRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!_roots.Remove(gameObject)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    internal void MarkLoaded()
    {
        IsLoaded = true;
        // Waking may move roots out of the list (a root keeping itself across loads, or parenting another), so
        // walk the roots as they were; each one wakes at most once, wherever it is by then.
        foreach (var root in _roots.ToArray()) Lifecycle.Refresh(root);
    }

    /// <summary>Destroys every root at once (children first) and stops the scene.</summary>
    internal void Unload()
    {
        while (_roots.Count > 0) Lifecycle.DestroyNow(_roots[^1]);
        IsLoaded = false;
        IsUnloaded = true;
    }

    internal static void AssignScene(GameObject gameObject, Scene? scene)
    {
        gameObject.Scene = scene;
        var children = gameObject.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) AssignScene(children[i].GameObject, scene);
    }
}
