using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// A list of registered items that may change while it is walked: removals leave a gap, additions join at the end
/// and are first visited by the next walk. Adding and removing cost the same however many items there are (an
/// index per item; gaps are closed in one pass once they are half the list, outside a walk), and registration
/// order is kept. Walking allocates nothing.
/// </summary>
internal sealed class RegistrationList<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
    private int _iterating;
    private int _gaps;

    public int Count => _slots.Count;

    /// <summary>How many slots the current walk visits (items added during the walk wait for the next one).</summary>
    public int IterationCount { get; private set; }

    /// <summary>The item in a slot, or null for a gap a removal left.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (_slots.ContainsKey(item)) return;
        // A full list whose gaps are a quarter of it or more closes them rather than grow: items that come and go
        // (pooled agents) would otherwise let it grow towards twice the items it holds, a step at a time, deep into play.
        if (_iterating == 0 && _items.Count == _items.Capacity && _gaps * 4 >= _items.Count && _gaps > 0) CloseGaps();
        _slots.Add(item, _items.Count);
        _items.Add(item);
        if (_iterating == 0) IterationCount = _items.Count;
    }

    public void Remove(T item)
    {
        if (!_slots.Remove(item, out var slot)) return;
        _items[slot] = null;
        _gaps++;
        if (_iterating == 0) CloseGapsIfMany();
    }

    /// <summary>
    /// Walks the items present when the walk starts and calls <paramref name="step"/> on each. An item whose step
    /// throws is logged and stops only its own step, not the others'.
    /// </summary>
    public void ForEach<TArg>(TArg arg, Action<T, TArg> step)
    {
        BeginIteration();
        try
        {
            for (var i = 0; i < IterationCount; i++)
            {
                if (_items[i] is not { } item) continue;
                try
                {
                    step(item, arg);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            EndIteration();
        }
    }

    public void BeginIteration()
    {
        if (_iterating++ == 0) IterationCount = _items.Count;
    }

    public void EndIteration()
    {
        if (--_iterating > 0) return;
        CloseGapsIfMany();
        IterationCount = _items.Count;
    }

    // Closing gaps moves items down, so it waits until they are half the list: each item moves a bounded number of
    // times per removal, and walks skip at most as many gaps as there are items.
    private void CloseGapsIfMany()
    {
        if (_gaps == 0 || _gaps * 2 < _items.Count)
        {
            IterationCount = _items.Count;
            return;
        }
        CloseGaps();
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } item) continue;
            _items[kept] = item;
            _slots[item] = kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _gaps = 0;
        IterationCount = _items.Count;
    }
}
