using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>
/// Follows every object carrying <typeparamref name="T"/> inside this object's trigger colliders, in order of
/// entry. An object with several colliders is listed once, and the first of them to leave removes it. Switching
/// the component off leaves the list as it is.
/// </summary>
public abstract class TriggerMultiple<T> : Behaviour where T : class
{
    private readonly List<T> _detectedObjects = new();

    public event Action<T>? OnEnter;

    /// <summary>Raised for each listed object on every physics step; handlers must not change who is inside.</summary>
    public event Action<StayArgs>? OnStay;

    public event Action<T>? OnExit;

    public IReadOnlyList<T> DetectedObjects => _detectedObjects;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<T>(out var found) || _detectedObjects.Contains(found)) return;
        _detectedObjects.Add(found);
        OnEnter?.Invoke(found);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.TryGetComponent<T>(out var found) || !_detectedObjects.Remove(found)) return;
        OnExit?.Invoke(found);
    }

    // One step stands for FixedDeltaTime of game time already (see Trigger<T>).
    protected override void FixedUpdate()
    {
        var deltaTime = Context.Time.FixedDeltaTime;
        foreach (var detected in _detectedObjects) OnStay?.Invoke(new StayArgs(detected, deltaTime));
    }

    /// <summary>One physics step of a listed object's stay, and the game time it covers.</summary>
    public readonly record struct StayArgs(T DetectedObject, float DeltaTime);
}
