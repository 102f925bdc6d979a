using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. Subclasses override the lifecycle hooks they need;
/// only types that override <c>Update</c>, <c>FixedUpdate</c> or <c>LateUpdate</c> are visited by the loop in that
/// phase. Components are created with a public parameterless constructor (clones are built the same way).
/// </summary>
public abstract partial class Component
{
    private GameObject? _gameObject;
    private CancellationTokenSource? _destroySource;

    protected Component()
    {
        TypeInfo = ComponentTypeInfo.Of(GetType());
    }

    internal ComponentTypeInfo TypeInfo { get; }

    /// <summary>Lifecycle flags owned by <see cref="Lifecycle"/>.</summary>
    internal bool IsAwake, IsLive, IsStarted, IsPendingStart, IsDestroyScheduled;

    /// <summary>Where this component is registered while live; kept so it can leave even after changing scene.</summary>
    internal ComponentRegistry? Registry;

    /// <summary>Index in each hook list of <see cref="Registry"/>, or -1.</summary>
    internal readonly int[] HookSlots = [-1, -1, -1, -1, -1, -1];

    /// <summary>The object this component lives on.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>True once the component (or its object) has been destroyed; see <c>IsAlive()</c>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The engine this component runs in, through its object's scene.</summary>
    public EngineContext Context =>
        _gameObject?.Scene?.Context ?? throw new InvalidOperationException($"'{_gameObject?.Name}' is not in a scene.");

    /// <summary>Frame waits and delays of this component's engine (the same as <c>Context.Frames</c>).</summary>
    public Frames Frames => Context.Frames;

    /// <summary>True for components whose hooks run; <see cref="Behaviour"/> adds a switch.</summary>
    internal virtual bool IsEnabledSelf => true;

    /// <summary>Cancelled when this component is destroyed, after its <c>OnDestroy</c>.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(true);
            _destroySource ??= new CancellationTokenSource();
            return _destroySource.Token;
        }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Removes this component at the end of the frame (at once outside a running scene).</summary>
    public void Destroy() => Lifecycle.ScheduleDestroy(this);

    /// <summary>Clones <paramref name="original"/> into this component's scene (see <see cref="GameObject.Instantiate(GameObject, Scene)"/>).</summary>
    protected GameObject Instantiate(GameObject original) =>
        GameObject.Instantiate(original, GameObject.Scene ?? throw new InvalidOperationException("Not in a scene."));

    protected T Instantiate<T>(T original) where T : Component =>
        GameObject.Instantiate(original, GameObject.Scene ?? throw new InvalidOperationException("Not in a scene."));

    /// <summary>Clones <paramref name="original"/> at a world pose, under <paramref name="parent"/> or as a root of this component's scene.</summary>
    protected GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        GameObject.Instantiate(original, new InstantiateOptions { Parent = parent, Scene = GameObject.Scene, Position = position, Rotation = rotation });

    public override string ToString() => $"{GetType().Name} on '{_gameObject?.Name}'";

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_destroySource is null) return;
        try
        {
            _destroySource.Cancel();
        }
        catch (Exception e)
        {
            Diagnostics.Log.Exception(e);
        }
    }
}
