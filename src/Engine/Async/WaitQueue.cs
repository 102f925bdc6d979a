namespace Brindlewick.Engine.Async;

/// <summary>
/// The waits of one timing. A tick looks at the waits present when it starts; waits made during the tick (by a
/// continuation) are looked at in the next one. Entries carry the source's version so a recycled source is
/// never completed by a stale entry.
/// </summary>
internal sealed class WaitQueue
{
    private readonly List<(WaitSource Source, short Version)> _entries = new();

    public void Add(WaitSource source) => _entries.Add((source, source.Version));

    public void Tick(Frames frames, long stamp)
    {
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var (source, version) = _entries[i];
            if (source.Version != version || source.IsCompleted) continue;
            Evaluate(frames, source, stamp);
        }
        var write = 0;
        for (var read = 0; read < _entries.Count; read++)
        {
            var entry = _entries[read];
            if (entry.Source.Version != entry.Version || entry.Source.IsCompleted) continue;
            _entries[write++] = entry;
        }
        _entries.RemoveRange(write, _entries.Count - write);
    }

    private static void Evaluate(Frames frames, WaitSource source, long stamp)
    {
        switch (source.Kind)
        {
            case WaitKind.Yield:
                if (stamp > source.Stamp) source.Complete();
                break;
            case WaitKind.Delay:
                if (frames.Now(source.Clock) >= source.Due) source.Complete();
                break;
            default:
                bool done;
                try
                {
                    done = source.Predicate!();
                }
                catch (Exception e)
                {
                    source.Complete(e);
                    return;
                }
                if (done) source.Complete();
                break;
        }
    }
}
