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

    private readonly ReactiveDictionary<T, int> _interactableTriggerCounters = new();
    private readonly ReactiveCollection<T> _capableInteractables = new();
    // Colliders of objects dropped because they were disabled, whose exits the physics step still owes us: the
    // exit of a deactivated collider may come after its object's components were told of the disabling.
    private readonly Dictionary<T, int> _owedExits = new();

    /// <summary>The objects inside that can be worked on now; those that stay keep their place, new ones go last.</summary>
    public ReactiveCollection<T> CapableInteractables => _capableInteractables;

    /// <summary>How many colliders of <paramref name="interactable"/> are inside; 0 when it has no entry.</summary>
    public int CountOf(T interactable) => _interactableTriggerCounters.TryGetValue(interactable, out var count) ? count : 0;

    protected abstract ReadOnlyReactiveProperty<bool> GetInteractionCapableProp(T interactable);

    // Made at creation rather than at the first frame: the physics step can report an enter before Start.
    protected override void Awake()
    {
        _interactableTriggerCounters.ObserveAdd()
            .Subscribe(added => added.Key.ObserveDisabled()
                .TakeUntil(_interactableTriggerCounters.ObserveRemove().Where(removed => ReferenceEquals(removed.Key, added.Key)))
                .Subscribe(RemoveDisabled))
            .AddTo(this);
        _interactableTriggerCounters.ObserveCountChanged(notifyCurrentCount: true)
            .Select(_ => ObserveCapableList())
            .Switch()
            .Subscribe(ApplyCapableList)
            .AddTo(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.TryGetComponent<T>(out var interactable)) return;
        _owedExits.Remove(interactable);
        if (_interactableTriggerCounters.TryGetValue(interactable, out var count)) _interactableTriggerCounters[interactable] = count + 1;
        else _interactableTriggerCounters.Add(interactable, 1);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.TryGetComponent<T>(out var interactable)) return;
        if (!_interactableTriggerCounters.TryGetValue(interactable, out var count))
        {
            if (TryPayOwedExit(interactable)) return;
            throw new InvalidOperationException("A trigger exit without a preceding trigger enter is not meant to happen.");
        }

        if (count == 1) _interactableTriggerCounters.Remove(interactable);
        else _interactableTriggerCounters[interactable] = count - 1;
    }

    // A switched-off trigger hears no exits, so what it held would be counted again when it comes back on.
    protected override void OnDisable()
    {
        _owedExits.Clear();
        foreach (var interactable in _interactableTriggerCounters.Keys.ToArray()) _interactableTriggerCounters.Remove(interactable);
    }

    protected override void OnDestroy()
    {
        _interactableTriggerCounters.Dispose();
        _capableInteractables.Dispose();
    }

    private void RemoveDisabled(T interactable)
    {
        if (!_interactableTriggerCounters.TryGetValue(interactable, out var count)) return;
        _owedExits[interactable] = count;
        _interactableTriggerCounters.Remove(interactable);
    }

    private bool TryPayOwedExit(T interactable)
    {
        if (!_owedExits.TryGetValue(interactable, out var owed)) return false;
        if (owed <= 1) _owedExits.Remove(interactable);
        else _owedExits[interactable] = owed - 1;
        return true;
    }

    private Observable<T[]> ObserveCapableList()
    {
        if (_interactableTriggerCounters.Count == 0) return Observable.Return(Array.Empty<T>());
        var entries = _interactableTriggerCounters.Keys.ToArray();
        return Observable.CombineLatest(entries.Select(e => GetInteractionCapableProp(e).AsObservable()))
            .Select(flags => entries.Where((_, i) => flags[i]).ToArray());
    }

    // Mutates the collection in place, so an unchanged list raises no add or remove.
    private void ApplyCapableList(T[] capable)
    {
        var buffer = _interactablesBuffer ??= [];
        buffer.Clear();
        buffer.AddRange(capable);
        foreach (var interactable in buffer)
        {
            if (!_capableInteractables.Contains(interactable)) _capableInteractables.Add(interactable);
        }

        for (var i = _capableInteractables.Count - 1; i >= 0; i--)
        {
            if (!buffer.Contains(_capableInteractables[i])) _capableInteractables.RemoveAt(i);
        }
    }
}
