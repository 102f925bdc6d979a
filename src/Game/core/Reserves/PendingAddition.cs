using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>
/// The handle of a pending addition: its first disposal commits the addition, later ones do nothing. It holds what
/// the commit needs rather than a closure over it: every earning makes one.
/// </summary>
internal sealed class PendingAddition(ReservesServiceImpl service, ReserveKind kind, ReserveKindStorage storage,
    DelayedReserveAmountAdditionUnit unit, int amount, ReserveAddPlacement placement, string? extra) : IDisposable
{
    private ReservesServiceImpl? _service = service;

    public void Dispose()
    {
        var service = _service;
        _service = null;
        service?.CommitPending(kind, storage, unit, amount, placement, extra);
    }
}
