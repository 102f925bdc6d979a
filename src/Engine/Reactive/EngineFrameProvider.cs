using Brindlewick.Engine.Diagnostics;
using R3;

namespace Brindlewick.Engine.Reactive;

/// <summary>
/// An R3 frame provider ticked by the engine loop in one phase (update, fixed step or late update), so
/// <c>Observable.EveryUpdate(provider)</c> and frame-based operators run inside that phase on the main thread.
/// </summary>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly Func<long> _frameCount;
    private readonly List<IFrameRunnerWorkItem> _items = new();

    internal EngineFrameProvider(Func<long> frameCount) => _frameCount = frameCount;

    public override long GetFrameCount() => _frameCount();

    /// <summary>Work items registered during a tick first run in the next one.</summary>
    public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

    internal void Tick()
    {
        var count = _items.Count;
        if (count == 0) return;
        var frame = _frameCount();
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                keep = false;
            }
            if (keep) _items[write++] = item;
        }
        for (var i = count; i < _items.Count; i++) _items[write++] = _items[i];
        _items.RemoveRange(write, _items.Count - write);
    }
}
