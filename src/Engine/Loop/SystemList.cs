namespace Brindlewick.Engine.Loop;

/// <summary>The systems of one phase, ordered by (order, registration); the array is rebuilt only on change.</summary>
internal sealed class SystemList
{
    private readonly List<(int Order, long Sequence, IFrameSystem System)> _entries = new();
    private IFrameSystem?[] _snapshot = [];
    private long _sequence;
    private bool _dirty;

    public void Add(IFrameSystem system, int order)
    {
        _entries.Add((order, _sequence++, system));
        _entries.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        _dirty = true;
    }

    public void Remove(IFrameSystem system)
    {
        var index = _entries.FindIndex(e => ReferenceEquals(e.System, system));
        if (index < 0) return;
        _entries.RemoveAt(index);
        _dirty = true;
        // A pass that is running now walks the old snapshot: a system removed by an earlier one is skipped there too.
        var running = Array.IndexOf(_snapshot, system);
        if (running >= 0) _snapshot[running] = null;
    }

    public void Run()
    {
        if (_dirty)
        {
            _snapshot = new IFrameSystem[_entries.Count];
            for (var i = 0; i < _snapshot.Length; i++) _snapshot[i] = _entries[i].System;
            _dirty = false;
        }
        var systems = _snapshot;
        for (var i = 0; i < systems.Length; i++)
        {
            try
            {
                systems[i]?.Tick();
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e);
            }
        }
    }
}
