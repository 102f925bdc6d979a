using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// Components registered for one hook, in registration order. Removal leaves a hole that is compacted before the
/// next pass, so a pass never allocates and components removed during it are simply skipped.
/// </summary>
internal sealed class HookList(HookKind kind)
{
    private Component?[] _items = new Component?[16];
    private int _holes;
    private int _passes;

    public HookKind Kind { get; } = kind;

    public int Count { get; private set; }

    public void Add(Component component)
    {
        ref var slot = ref component.HookSlots[(int)Kind];
        if (slot >= 0) return;
        // A hook that never runs in a frame (the application's pause, focus and quit) is never compacted by a pass,
        // so the holes its removals leave are closed here before the list would grow over them.
        if (Count == _items.Length) Compact();
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        slot = Count;
        _items[Count++] = component;
    }

    public void Remove(Component component)
    {
        ref var slot = ref component.HookSlots[(int)Kind];
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Runs the hook on every component present when the pass starts; later additions wait for the next pass.</summary>
    public void Run(bool flag = false)
    {
        Compact();
        _passes++;
        try
        {
            var count = Count;
            for (var i = 0; i < count; i++)
                _items[i]?.RunHook(Kind, flag);
        }
        finally
        {
            _passes--;
        }
    }

    private void Compact()
    {
        if (_holes == 0 || _passes > 0) return;
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            item.HookSlots[(int)Kind] = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
