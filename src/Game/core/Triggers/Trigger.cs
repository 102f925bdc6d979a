using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>
/// Follows one object carrying <typeparamref name="T"/> inside this object's trigger colliders: enter when it
/// arrives, a stay on every physics step while it is inside, exit when its last collider leaves or this component
/// is switched off. Other objects arriving while one is followed are ignored. <typeparamref name="T"/> may be an
/// interface of the component, so a floor below the component's own can follow it.
/// </summary>
public abstract class Trigger<T> : Behaviour where T : class
{
    private int _enteredCount;
    // The component found for the followed object; T is one of its types, as only components are found.
    private Component? _detectedComponent;

    public event Action<T>? OnEnter;

    public event Action<StayArgs>? OnStay;

    public event Action<T>? OnExit;

    /// <summary>The followed object; none while nothing is followed.</summary>
    public T? DetectedObject { get; private set; }

    /// <summary>Something is followed and it is still a live scene object.</summary>
    public bool IsFollowing => _detectedComponent.IsAlive();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<T>(out var found)) return;
        if (_enteredCount == 0)
        {
            DetectedObject = found;
            _detectedComponent = (Component)(object)found;
            _enteredCount = 1;
            OnEnter?.Invoke(found);
        }
        else if (_detectedComponent is not null && other.GameObject == _detectedComponent.GameObject)
        {
            // The followed object has several colliders inside.
            _enteredCount++;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_enteredCount == 0) return;
        if (!other.GameObject.TryGetComponent<T>(out _)) return;
        if (_detectedComponent is null || other.GameObject != _detectedComponent.GameObject) return;
        if (--_enteredCount > 0) return;
        LeaveFollowed();
    }

    // The engine delivers fixed steps at the scaled rate, so one step already stands for FixedDeltaTime of game
    // time; scaling it again would count the time scale twice. At time scale 0 no step runs and nothing accrues.
    protected override void FixedUpdate()
    {
        if (DetectedObject is { } detected) OnStay?.Invoke(new StayArgs(detected, Context.Time.FixedDeltaTime));
    }

    protected override void OnDisable()
    {
        if (_enteredCount == 0) return;
        _enteredCount = 0;
        LeaveFollowed();
    }

    private void LeaveFollowed()
    {
        var left = DetectedObject!;
        DetectedObject = null;
        _detectedComponent = null;
        OnExit?.Invoke(left);
    }

    /// <summary>One physics step of the followed object's stay, and the game time it covers.</summary>
    public readonly record struct StayArgs(T DetectedObject, float DeltaTime);
}
