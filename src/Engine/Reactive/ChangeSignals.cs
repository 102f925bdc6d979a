/*
 * Feeds the reset and count streams of an owning collection, which calls in after changing its
 * items.
 */
using R3;

namespace Brindlewick.Engine.Reactive;

/// <summary>The reset and count streams that the reactive collections share.</summary>
internal sealed class ChangeSignals : IDisposable
{
    private readonly Subject<Unit> _reset = new();
    private readonly Subject<int> _count = new();

    public Observable<Unit> Reset => _reset;

    public Observable<int> CountChanged(bool notifyCurrentCount, Func<int> current) =>
        notifyCurrentCount ? _count.Prepend(current) : _count;

    public void Counted(int count) => _count.OnNext(count);

    public void Cleared(int countBefore)
    {
        _reset.OnNext(Unit.Default);
        // Clearing 3 items sends the reset, then 0; clearing none sends only the reset, as the
        // count stays 0.
        if (countBefore > 0) _count.OnNext(0);
    }

    public void Dispose()
    {
        _reset.Dispose();
        _count.Dispose();
    }
}
