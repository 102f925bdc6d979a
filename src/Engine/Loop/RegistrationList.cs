using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// A list of registered items that may change while it is walked: removals leave a gap that is closed after the
/// walk, additions join at the end and are first visited by the next walk. Walking allocates nothing.
/// </summary>
internal sealed class RegistrationList<T> where T : class
{
    private readonly List<T?> _items = new();
    private int _iterating;
    private bool _hasGaps;

    public int Count { get; private set; }

    /// <summary>How many slots the current walk visits (items added during the walk wait for the next one).</summary>
    public int IterationCount { get; private set; }

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (_items.Contains(item)) return;
        _items.Add(item);
        Count++;
        if (_iterating == 0) IterationCount = _items.Count;
    }

    public void Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index < 0) return;
        Count--;
        if (_iterating > 0)
        {
            _items[index] = null;
            _hasGaps = true;
        }
        else
        {
            _items.RemoveAt(index);
            IterationCount = _items.Count;
        }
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
        if (_hasGaps) _items.RemoveAll(static item => item is null);
        _hasGaps = false;
        IterationCount = _items.Count;
    }
}
