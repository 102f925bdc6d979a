/*
 * Wraps a list so that each mutation changes the list first, then raises an event on the matching
 * subject, then sends the count where the size changed. Add goes through Insert and Remove through
 * RemoveAt, so those two set the order of signals for single items. Handlers run inside the
 * mutating call and already see the new contents.
 */
using System.Collections;
using R3;

namespace Brindlewick.Engine.Reactive;

/// <summary>
/// A list that reports its changes as R3 streams, synchronously, after the change is made. Dispose completes them.
/// </summary>
public sealed class ReactiveCollection<T> : IList<T>, IReadOnlyList<T>, IDisposable
{
    private readonly List<T> _items;
    private readonly Subject<CollectionAddEvent<T>> _add = new();
    private readonly Subject<CollectionRemoveEvent<T>> _remove = new();
    private readonly Subject<CollectionReplaceEvent<T>> _replace = new();
    private readonly ChangeSignals _signals = new();

    public ReactiveCollection() => _items = new List<T>();

    public ReactiveCollection(IEnumerable<T> items) => _items = new List<T>(items);

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        // Replacing sends no count, and an equal value is still reported. An index outside the
        // list throws at the read, before anything is changed or sent.
        set
        {
            var old = _items[index];
            _items[index] = value;
            _replace.OnNext(new CollectionReplaceEvent<T>(index, old, value));
        }
    }

    public Observable<CollectionAddEvent<T>> ObserveAdd() => _add;

    public Observable<CollectionRemoveEvent<T>> ObserveRemove() => _remove;

    public Observable<CollectionReplaceEvent<T>> ObserveReplace() => _replace;

    /// <summary>After <see cref="Clear"/>.</summary>
    public Observable<Unit> ObserveReset() => _signals.Reset;

    /// <summary>The new count after each add, remove or clear; with <paramref name="notifyCurrentCount"/> the current count first.</summary>
    public Observable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        _signals.CountChanged(notifyCurrentCount, () => _items.Count);

    public void Add(T item) => Insert(_items.Count, item);

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        _add.OnNext(new CollectionAddEvent<T>(index, item));
        // Read after the add handlers have run, so it includes their changes: if a handler answers
        // the first item by adding one more, 2 is sent twice and 1 never.
        _signals.Counted(_items.Count);
    }

    public bool Remove(T item)
    {
        var index = _items.IndexOf(item);
        // Only the first equal item goes; without a match nothing is sent.
        if (index < 0) return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        // Fetched before the removal because the event carries the item.
        var item = _items[index];
        _items.RemoveAt(index);
        _remove.OnNext(new CollectionRemoveEvent<T>(index, item));
        _signals.Counted(_items.Count);
    }

    public void Clear()
    {
        var had = _items.Count;
        _items.Clear();
        _signals.Cleared(had);
    }

    public bool Contains(T item) => _items.Contains(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    /// <summary>
    /// Ends the streams only: the items stay in the list and are not disposed.
    /// </summary>
    public void Dispose() => Disposable.Dispose(_add, _remove, _replace, _signals);
}
