namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// Handlers of one change, told in the order they came, in a list kept from one listener to the next: a multicast
/// delegate makes a new one at every addition and removal, which a customer does at every shop visit. Telling
/// them works as raising an event does: the handlers present when it starts are told, also one removed meanwhile,
/// and one added meanwhile waits for the next change.
/// </summary>
public sealed class ListenerList<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _calls = [];
    private bool _isTelling;

    public int Count => _listeners.Count;

    public void Add(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes the latest matching handler, as a delegate's removal does.</summary>
    public void Remove(Action<T> listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0) _listeners.RemoveAt(index);
    }

    public void Tell(T value)
    {
        var count = _listeners.Count;
        if (count == 0) return;
        // A handler that causes another change while it is told gets a list of its own for that one.
        var nested = _isTelling;
        var calls = nested ? new Action<T>[count] : _calls;
        if (calls.Length < count) calls = _calls = new Action<T>[Math.Max(count, calls.Length * 2)];
        _listeners.CopyTo(calls);
        _isTelling = true;
        try
        {
            for (var i = 0; i < count; i++) calls[i](value);
        }
        finally
        {
            Array.Clear(calls, 0, count);
            _isTelling = nested;
        }
    }
}
