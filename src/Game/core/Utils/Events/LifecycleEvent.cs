using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Events;

/// <summary>Fires bound listeners when its object is created, first runs, is enabled, disabled and destroyed.</summary>
public sealed class LifecycleEvent : Behaviour
{
    public EditorEvent OnCreated { get; } = new();
    public EditorEvent OnStarted { get; } = new();
    public EditorEvent OnEnabled { get; } = new();
    public EditorEvent OnDisabled { get; } = new();
    public EditorEvent OnDestroyed { get; } = new();

    protected override void Awake() => OnCreated.Invoke();

    protected override void Start() => OnStarted.Invoke();

    protected override void OnEnable() => OnEnabled.Invoke();

    protected override void OnDisable() => OnDisabled.Invoke();

    protected override void OnDestroy() => OnDestroyed.Invoke();
}
