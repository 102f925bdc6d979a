using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Grants reserves from the debug panel: the amounts of the "Reserves" category, one per kind of the game, or a
/// large amount of each kind, each an ordinary addition (quest target, analytics and all).
/// </summary>
public sealed class ReservesCheat : IInitializable, IDisposable
{
    public const ReserveAddPlacement AddPlacement = ReserveAddPlacement.CheatEarn;
    public const int ManyAmount = 100000;

    private readonly IReservesService _reservesService;
    private readonly List<ReserveKind> _kinds;
    private readonly DebugPanelOptions _options;

    public ReservesCheat(IReservesService reservesService, CheatsReserveKinds kinds, DebugPanelOptions options)
    {
        _reservesService = reservesService;
        _kinds = kinds.GetConsumableReserveKinds();
        _options = options;
    }

    public void Initialize()
    {
        _options.ShowReserveAmounts(_kinds.Select(kind => kind.Name));
        _options.SelectedReservesAdditionRequested += AddSelectedReserves;
        _options.ManyConsumableReservesAdditionRequested += AddManyConsumableReserves;
    }

    public void Dispose()
    {
        _options.SelectedReservesAdditionRequested -= AddSelectedReserves;
        _options.ManyConsumableReservesAdditionRequested -= AddManyConsumableReserves;
        _options.ShowReserveAmounts([]);
    }

    /// <summary>
    /// Adds each kind's amount in order. Every amount is checked first: with a negative one the press adds nothing
    /// and says which, so a press never leaves half its amounts added.
    /// </summary>
    public void AddSelectedReserves()
    {
        var amounts = _kinds.ConvertAll(kind => _options.GetReserveAmount(kind.Name));
        for (var i = 0; i < _kinds.Count; i++)
        {
            if (amounts[i] >= 0) continue;
            Log.Warning($"Reserves cheat: {_kinds[i].Name} is {amounts[i]}, an amount can not be negative; nothing added");
            return;
        }
        for (var i = 0; i < _kinds.Count; i++) _reservesService.AddReserveAmount(_kinds[i], amounts[i], AddPlacement);
    }

    public void AddManyConsumableReserves()
    {
        foreach (var kind in _kinds) _reservesService.AddReserveAmount(kind, ManyAmount, AddPlacement);
    }
}
