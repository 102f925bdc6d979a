using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// A named node of a scene: a <see cref="Transform"/> plus ordered components. An object made with the constructor
/// is outside any scene (a template, or a hierarchy being built) and runs no hooks until it joins a loaded scene
/// through <see cref="Scene.AddRootObject"/> or a parent that is in one.
/// </summary>
public sealed partial class GameObject
{
    internal readonly List<Component> ComponentList = new(4);

    /// <summary>Components on this object that override <c>OnTriggerStay</c>; physics tells a stay only where there are some.</summary>
    internal int TriggerStayHearers;
    internal bool ActiveSelfFlag = true;
    internal bool ActiveInHierarchyFlag;
    internal bool IsDestroyScheduled;

    public GameObject(string name = "GameObject")
        : this(name, new Transform())
    {
    }

    private GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        ComponentList.Add(transform);
    }

    public string Name { get; set; }

    /// <summary>Render and physics layer, 0..31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Rendering.MeshRenderer.NoteChange(Transform.Renderers);
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to, or null for templates and detached hierarchies.</summary>
    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => ActiveSelfFlag;

    /// <summary>Active itself, every ancestor active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyFlag;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True once <see cref="DontDestroyOnLoad"/> moved this object out of scene switches.</summary>
    public bool IsDontDestroyOnLoad { get; internal set; }

    /// <summary>The components in order; the <see cref="Transform"/> is always first.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Creates an object whose transform is a subclass (for example a UI rect transform).</summary>
    public static GameObject CreateWith<TTransform>(string name) where TTransform : Transform, new() =>
        new(name, new TTransform());

    internal static GameObject CreateWith(string name, Type transformType) =>
        new(name, (Transform)Activator.CreateInstance(transformType, nonPublic: true)!);

    /// <summary>Activating runs Awake/OnEnable for the whole subtree; deactivating runs OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelfFlag == value) return;
        ActiveSelfFlag = value;
        Lifecycle.Refresh(this);
    }

    /// <summary>Keeps this object's root alive across scene loads (it moves to the scene manager's persistent scene).</summary>
    public void DontDestroyOnLoad()
    {
        var root = Transform.Root.GameObject;
        var persistent = root.Scene?.Context.Scenes.PersistentScene
                         ?? throw new InvalidOperationException($"'{Name}' is not in a scene.");
        persistent.AddRootObject(root);
        root.IsDontDestroyOnLoad = true;
    }

    /// <summary>Destroys this object and its children at the end of the frame (at once outside a running scene).</summary>
    public void Destroy() => Lifecycle.ScheduleDestroy(this);

    public override string ToString() => Name;
}
