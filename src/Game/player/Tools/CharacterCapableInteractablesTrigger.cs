using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Interactables;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>
/// A trigger volume on the character that counts the colliders of each <typeparamref name="T"/> inside it and
/// keeps, in a stable order, those that can be worked on now. An object that is disabled inside loses its entry
/// at once, whatever its count.
/// </summary>
public abstract class CharacterCapableInteractablesTrigger<T> : Behaviour where T : class, IDisableObservable<T>
{
    // Scratch list shared by every trigger of the same T. An engine runs on one thread, but engines of parallel
    // runs (tests) each have their own, so the list is one per thread.
    [ThreadStatic] private static List<T>? _interactablesBuffer;

    private readonly Dictionary<T, int> _interactableTriggerCounters = new();
    private readonly ReactiveCollection<T> _capableInteractables = new();
    // Colliders of objects dropped because they were disabled, whose exits the physics step still owes us: the
    // exit of a deactivated collider may come after its object's components were told of the disabling.
    private readonly Dictionary<T, int> _owedExits = new();
    // One watch of each object ever inside, kept subscribed to its capability and its disabling: the character walks
    // past the same plants again and again, and subscribing anew at every enter made its streams each time.
    private readonly Dictionary<T, Watch> _watches = new();

    /// <summary>The objects inside that can be worked on now; those that stay keep their place, new ones go last.</summary>
    public ReactiveCollection<T> CapableInteractables => _capableInteractables;

    /// <summary>How many colliders of <paramref name="interactable"/> are inside; 0 when it has no entry.</summary>
    public int CountOf(T interactable) => _interactableTriggerCounters.TryGetValue(interactable, out var count) ? count : 0;

    protected abstract ReadOnlyReactiveProperty<bool> GetInteractionCapableProp(T interactable);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<T>(out var interactable)) return;
        _owedExits.Remove(interactable);
        if (_interactableTriggerCounters.TryGetValue(interactable, out var count))
        {
            _interactableTriggerCounters[interactable] = count + 1;
            return;
        }
        _interactableTriggerCounters.Add(interactable, 1);
        if (!_watches.ContainsKey(interactable)) _watches.Add(interactable, new Watch(this, interactable));
        ApplyCapableList();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.TryGetComponent<T>(out var interactable)) return;
        if (!_interactableTriggerCounters.TryGetValue(interactable, out var count))
        {
            if (TryPayOwedExit(interactable)) return;
            throw new InvalidOperationException("A trigger exit without a preceding trigger enter is not meant to happen.");
        }

        if (count == 1) Remove(interactable);
        else _interactableTriggerCounters[interactable] = count - 1;
    }

    // A switched-off trigger hears no exits, so what it held would be counted again when it comes back on.
    protected override void OnDisable()
    {
        _owedExits.Clear();
        foreach (var interactable in _interactableTriggerCounters.Keys.ToArray()) Remove(interactable);
    }

    protected override void OnDestroy()
    {
        foreach (var watch in _watches.Values) watch.Dispose();
        _watches.Clear();
        _interactableTriggerCounters.Clear();
        _capableInteractables.Dispose();
    }

    private void Remove(T interactable)
    {
        _interactableTriggerCounters.Remove(interactable);
        ApplyCapableList();
    }

    private void RemoveDisabled(T interactable)
    {
        if (!_interactableTriggerCounters.TryGetValue(interactable, out var count)) return;
        _owedExits[interactable] = count;
        Remove(interactable);
    }

    private void OnCapabilityChanged(T interactable)
    {
        if (_interactableTriggerCounters.ContainsKey(interactable)) ApplyCapableList();
    }

    private bool TryPayOwedExit(T interactable)
    {
        if (!_owedExits.TryGetValue(interactable, out var owed)) return false;
        if (owed <= 1) _owedExits.Remove(interactable);
        else _owedExits[interactable] = owed - 1;
        return true;
    }

    // The objects inside whose capability holds, in the counters' order; the collection is changed in place, so an
    // unchanged list raises no add or remove.
    private void ApplyCapableList()
    {
        var buffer = _interactablesBuffer ??= [];
        buffer.Clear();
        foreach (var (interactable, _) in _interactableTriggerCounters)
            if (GetInteractionCapableProp(interactable).CurrentValue) buffer.Add(interactable);
        foreach (var interactable in buffer)
        {
            if (!_capableInteractables.Contains(interactable)) _capableInteractables.Add(interactable);
        }

        for (var i = _capableInteractables.Count - 1; i >= 0; i--)
        {
            if (!buffer.Contains(_capableInteractables[i])) _capableInteractables.RemoveAt(i);
        }
    }

    /// <summary>An object's capability and disabling, told to the trigger, which acts only while the object is inside.</summary>
    private sealed class Watch : IDisposable
    {
        private readonly IDisposable _capability;
        private readonly IDisposable _disabled;

        public Watch(CharacterCapableInteractablesTrigger<T> trigger, T interactable)
        {
            // A property tells its current value at once: the object was just counted and the list already applied.
            _capability = trigger.GetInteractionCapableProp(interactable).Skip(1).Subscribe((trigger, interactable),
                static (_, state) => state.trigger.OnCapabilityChanged(state.interactable));
            _disabled = interactable.ObserveDisabled().Subscribe(trigger, static (disabled, t) => t.RemoveDisabled(disabled));
        }

        public void Dispose()
        {
            _capability.Dispose();
            _disabled.Dispose();
        }
    }
}
