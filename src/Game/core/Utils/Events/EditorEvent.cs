using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Events;

/// <summary>
/// A list of listeners that set-up code binds to a point of an object's life (effects, sounds, animations). It is a
/// designer record: a clone of a template carries the listeners, bound to the clone's own objects.
/// </summary>
[Serializable]
public sealed class EditorEvent
{
    [SerializeField] private List<Action> _listeners = [];

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Calls every listener in the order they were added; an empty list does nothing.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
