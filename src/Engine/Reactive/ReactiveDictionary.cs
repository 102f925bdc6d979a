/*
 * Wraps a dictionary so that each change is made first and then announced on the matching subject,
 * followed by the new count when the number of entries changed. The indexer's setter hands missing
 * keys to Add, and the explicit pair members write through the public Add and Remove, so those
 * writes reach the streams too. Reads pass straight to the inner dictionary.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Brindlewick.Engine.Reactive;

/// <summary>
/// A dictionary that reports its changes as R3 streams, synchronously, after the change is made. Dispose completes them.
/// </summary>
public sealed class ReactiveDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _items = new();
    private readonly Subject<DictionaryAddEvent<TKey, TValue>> _add = new();
    private readonly Subject<DictionaryRemoveEvent<TKey, TValue>> _remove = new();
    private readonly Subject<DictionaryReplaceEvent<TKey, TValue>> _replace = new();
    private readonly ChangeSignals _signals = new();

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => _items.Keys;

    public ICollection<TValue> Values => _items.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => _items.Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => _items.Values;

    /// <summary>Setting adds a missing key or replaces the value of an existing one.</summary>
    public TValue this[TKey key]
    {
        get => _items[key];
        set
        {
            // One lookup picks the event and saves the old value before the write loses it. With a
            // key at 1, setting 2 sends a replace from 1 to 2 and no count; setting an equal value
            // still sends a replace.
            if (_items.TryGetValue(key, out var old))
            {
                _items[key] = value;
                _replace.OnNext(new DictionaryReplaceEvent<TKey, TValue>(key, old, value));
            }
            else
            {
                Add(key, value);
            }
        }
    }

    public Observable<DictionaryAddEvent<TKey, TValue>> ObserveAdd() => _add;

    public Observable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove() => _remove;

    public Observable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace() => _replace;

    public Observable<Unit> ObserveReset() => _signals.Reset;

    /// <summary>
    /// The count goes in as a delegate, so a subscriber asking for the current count gets it as of
    /// subscribing, not as of this call.
    /// </summary>
    public Observable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        _signals.CountChanged(notifyCurrentCount, () => _items.Count);

    public void Add(TKey key, TValue value)
    {
        // Throws on a key already present, before any event is sent.
        _items.Add(key, value);
        _add.OnNext(new DictionaryAddEvent<TKey, TValue>(key, value));
        _signals.Counted(_items.Count);
    }

    public bool Remove(TKey key)
    {
        // Takes the value out with the key, as the event needs both; a missing key sends nothing.
        if (!_items.Remove(key, out var value)) return false;
        _remove.OnNext(new DictionaryRemoveEvent<TKey, TValue>(key, value));
        _signals.Counted(_items.Count);
        return true;
    }

    public void Clear()
    {
        // Read before clearing, because it decides whether a 0 follows the reset.
        var had = _items.Count;
        _items.Clear();
        _signals.Cleared(had);
    }

    public bool ContainsKey(TKey key) => _items.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _items.TryGetValue(key, out value);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _items.GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)_items).Contains(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_items).CopyTo(array, arrayIndex);

    /// <summary>
    /// The stored value must match too: with a key at 1, removing the pair of that key and 2
    /// returns false and keeps the entry. The removal itself goes through Remove, since the inner
    /// dictionary's own would raise no events.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_items).Contains(item) && Remove(item.Key);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    /// <summary>
    /// Ends the streams only: the entries stay and their values are not disposed.
    /// </summary>
    public void Dispose() => Disposable.Dispose(_add, _remove, _replace, _signals);
}
