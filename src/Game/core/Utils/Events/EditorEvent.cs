namespace Brindlewick.Saltmere.Utils.Events;

/// <summary>A list of listeners that set-up code binds to a point of an object's life (effects, sounds, animations).</summary>
public sealed class EditorEvent
{
    private readonly List<Action> _listeners = [];

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Calls every listener in the order they were added; an empty list does nothing.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
