using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>Debug builds: the C key earns a handful of the soft currency, so the HUD's counter and toast can be seen at work.</summary>
public sealed class DebugEarnShortcut : Behaviour
{
    public const Key EarnKey = Key.C;

    private IReservesService? _reservesService;

    public ReserveKind? ReserveKind { get; set; }

    public int Amount { get; set; }

    public void Construct(IReservesService reservesService) => _reservesService = reservesService;

    protected override void Update()
    {
        if (!Context.Application.IsDebugBuild || !Context.Input.GetKeyDown(EarnKey)) return;
        if (_reservesService is null || ReserveKind is null || Amount <= 0) return;
        _reservesService.AddReserveAmountDelayed(ReserveKind, Amount, ReserveAddPlacement.CheatEarn).Dispose();
    }
}
