/*
 * Each lifecycle notification runs its own listener list synchronously, and nothing is kept or
 * replayed for listeners bound later.
 */
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Events;

/// <summary>Fires bound listeners when its object is created, first runs, is enabled, disabled and destroyed.</summary>
public sealed class LifecycleEvent : Behaviour
{
    /// <summary>
    /// The attribute targets the backing field, since a property itself cannot be serialized.
    /// </summary>
    [field: SerializeField] public EditorEvent OnCreated { get; private set; } = new();
    [field: SerializeField] public EditorEvent OnStarted { get; private set; } = new();
    [field: SerializeField] public EditorEvent OnEnabled { get; private set; } = new();
    [field: SerializeField] public EditorEvent OnDisabled { get; private set; } = new();
    [field: SerializeField] public EditorEvent OnDestroyed { get; private set; } = new();

    /// <summary>
    /// Listeners must be bound before this runs, or they miss creation.
    /// </summary>
    protected override void Awake() => OnCreated.Invoke();

    protected override void Start() => OnStarted.Invoke();

    protected override void OnEnable() => OnEnabled.Invoke();

    protected override void OnDisable() => OnDisabled.Invoke();

    /// <summary>
    /// Invoke walks a copy, so a listener removed by an earlier one still runs this time.
    /// </summary>
    protected override void OnDestroy() => OnDestroyed.Invoke();
}
