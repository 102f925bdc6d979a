using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>The "+N" toast of a reserve counter: the kind's additions, never its consumptions.</summary>
public sealed class ReserveAmountCounterToast : IntPropertyChangesToastBase
{
    /// <summary>The reserve whose additions show.</summary>
    [SerializeField] private ReserveKind? _reserveKind;

    private IReservesService? _reservesService;

    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }

    public void Construct(IReservesService reservesService) => _reservesService = reservesService;

    protected override Observable<int> GetChangesObservable() =>
        _reservesService is null || _reserveKind is null
            ? Observable.Empty<int>()
            : _reservesService.GetAmountChangesObservable(_reserveKind).Where(change => change > 0);
}
