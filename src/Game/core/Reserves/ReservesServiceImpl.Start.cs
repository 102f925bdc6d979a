using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

// Start-up: a store for every kind found in the save file, then the pending additions that were still open when
// the game last stopped are applied as ordinary additions and the lists cleared.
public sealed partial class ReservesServiceImpl
{
    public void Initialize()
    {
        var prewarmed = new List<(ReserveKind Kind, ReserveKindStorage Storage)>();
        foreach (var record in _storageService.GetAll())
        {
            if (record.FirstOrDefault<ReserveKindModel>()?.StringId is not { } text) continue;
            if (!_reserveKindsData.IsValidReserveKind(text)) continue;
            var kind = _reserveKindsData.GetScriptableReserveKind(text);
            if (_storagesByKind.ContainsKey(kind)) continue;
            prewarmed.Add((kind, GetOrCreateKindStorage(kind)));
        }

        // Receivers of these additions may touch further kinds; only the stores made above are visited.
        foreach (var (kind, storage) in prewarmed)
        {
            foreach (var unit in storage.GetDelayedReserveAmountAdditionUnits().ToArray())
            {
                if (IsApplicable(kind, unit)) AddReserveAmount(kind, unit.ReserveAmount, (ReserveAddPlacement)unit.AddPlacementAsInt);
            }
            storage.ClearDelayedReserveAmountAdditionUnits();
        }
    }

    private static bool IsApplicable(ReserveKind kind, DelayedReserveAmountAdditionUnit? unit)
    {
        if (unit is null || unit.ReserveAmount < 0)
        {
            // Only an edited save holds these; one bad unit must not stop the gameplay scene from starting.
            Log.Warning($"Save data: pending addition of {kind.Name} skipped, its amount is {(unit is null ? "absent" : unit.ReserveAmount)}");
            return false;
        }
        var placement = (ReserveAddPlacement)unit.AddPlacementAsInt;
        return placement != ReserveAddPlacement.None && Enum.IsDefined(placement);
    }
}
