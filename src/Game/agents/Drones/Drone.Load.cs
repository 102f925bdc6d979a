using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Ai.Drones;

// The load: taking harvested units up to the capacity, converting it, and unloading it into a shop or a barn.
public sealed partial class Drone
{
    /// <summary>
    /// Takes as many of <paramref name="amount"/> harvested units as fit; the rest is dropped. Returns how many were
    /// taken (0 when full).
    /// </summary>
    public int UploadReserveHarvested(ReserveKind kind, int amount, Transform plant)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var total = amount + ReserveAmount;
        var overflow = Math.Max(0, total - Capacity);
        ReserveAmount = total - overflow;
        var taken = amount - overflow;
        if (taken > 0) OnHarvested(kind, taken, plant);
        return taken;
    }

    /// <summary>The load becomes the floor of the conversion ratio times the load; it then counts the converted kind.</summary>
    public void ConvertReserve() => ReserveAmount = (int)MathF.Floor((Data?.ConversionRatio ?? 0f) * ReserveAmount);

    /// <summary>
    /// Puts the whole load into a shop's source stock; false, changing nothing, unless the drone waits at home with a load.
    /// </summary>
    public bool TryUnloadReserve(BuildingKind shop, ShopSourceReservesModel sourceReserves)
    {
        if (!_readyToUnloadReserves || ReserveAmount <= 0) return false;
        var amount = ReserveAmount;
        sourceReserves.ChangeAmountByValue(amount);
        ReserveAmount = 0;
        // The harvest kind is reported, also for a load that was converted on the way.
        if (Data?.ReserveKindToHarvest is { } kind) _shopConsumedReservesTrackingService?.Track(shop, ReservesManagementParty.Drone, kind, amount);
        return true;
    }

    /// <summary>
    /// Puts as much of the load into the barn's stock of the harvest kind as its capacity allows and keeps the rest;
    /// nothing unless the drone waits at home. A kind the barn does not hold fails in the barn's lookup.
    /// </summary>
    public void UnloadReserve(BarnReservesModel barn)
    {
        if (!_readyToUnloadReserves || Data?.ReserveKindToHarvest is not { } kind) return;
        var left = Math.Max(0, barn.GetAmount(kind) + ReserveAmount - barn.GetCapacity(kind));
        // A full barn is asked again on every physics step the drone waits; it hears of nothing until there is room.
        if (ReserveAmount - left <= 0) return;
        barn.ChangeAmount(kind, ReserveAmount - left);
        ReserveAmount = left;
    }

    private int Capacity => Data?.Capacity ?? 0;

    private void OnHarvested(ReserveKind kind, int taken, Transform plant)
    {
        _interactableReservesTrackingService?.Track(ReservesManagementParty.Drone, kind, taken);
        _harvestFeedback?.PlayIfPossible(kind, taken, plant);
    }
}
