using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Grants reserves from the debug panel: the eleven amounts of the "Reserves" category, or a large amount of each
/// kind, each an ordinary addition (quest target, analytics and all).
/// </summary>
public sealed class ReservesCheat : IInitializable, IDisposable
{
    public const ReserveAddPlacement AddPlacement = ReserveAddPlacement.CheatEarn;
    public const int ManyAmount = 100000;

    private readonly IReservesService _reservesService;
    private readonly CheatsReserveKinds _kinds;
    private readonly DebugPanelOptions _options;

    public ReservesCheat(IReservesService reservesService, CheatsReserveKinds kinds, DebugPanelOptions options)
    {
        _reservesService = reservesService;
        _kinds = kinds;
        _options = options;
    }

    public void Initialize()
    {
        ZeroAmounts();
        _options.SelectedReservesAdditionRequested += AddSelectedReserves;
        _options.ManyConsumableReservesAdditionRequested += AddManyConsumableReserves;
    }

    public void Dispose()
    {
        _options.SelectedReservesAdditionRequested -= AddSelectedReserves;
        _options.ManyConsumableReservesAdditionRequested -= AddManyConsumableReserves;
    }

    /// <summary>
    /// Adds each option's amount in the options' order. Every amount is checked first: with a negative one the press
    /// adds nothing and says which, so a press never leaves half its amounts added.
    /// </summary>
    public void AddSelectedReserves()
    {
        var o = _options;
        int[] amounts = [o.Coins, o.Coffee, o.Wheat, o.Flour, o.Cotton, o.Yarn, o.Potato, o.Happiness, o.Fish, o.Corn, o.Lemon];
        var kinds = _kinds.GetConsumableReserveKinds();
        for (var i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] is null || amounts[i] >= 0) continue;
            Log.Warning($"Reserves cheat: {kinds[i]!.Name} is {amounts[i]}, an amount can not be negative; nothing added");
            return;
        }
        for (var i = 0; i < kinds.Count; i++) Add(kinds[i], amounts[i]);
    }

    public void AddManyConsumableReserves()
    {
        foreach (var kind in _kinds.GetConsumableReserveKinds()) Add(kind, ManyAmount);
    }

    private void Add(ReserveKind? kind, int amount)
    {
        if (kind is not null) _reservesService.AddReserveAmount(kind, amount, AddPlacement);
    }

    private void ZeroAmounts()
    {
        var o = _options;
        o.Coins = o.Coffee = o.Wheat = o.Flour = o.Cotton = o.Yarn = o.Potato = o.Happiness = o.Fish = o.Corn = o.Lemon = 0;
    }
}
