using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>A zone locker's completion: every delivery, production and the customers rate at its goal.</summary>
public static class MapZoneLockersServiceExtension
{
    // Read by every analytics event's payload, so it walks the conditions where a merged query would allocate.
    public static bool IsLockerCompleted(this MapZoneLockersService service, Vector2Int cell)
    {
        var reserves = service.GetReserveConsumptionStates(cell);
        var productions = service.GetShopProductionStates(cell);
        var customers = service.GetCustomersProgressProp(cell);
        for (var i = 0; i < reserves.Count; i++)
        {
            if (reserves[i].GetProgressProp().CurrentValue.Value < 1f) return false;
        }
        for (var i = 0; i < productions.Count; i++)
        {
            if (productions[i].GetProgressProp().CurrentValue.Value < 1f) return false;
        }
        return customers.CurrentValue.Value >= 1f;
    }

    /// <summary>True while every condition is met, over their latest values; the caller owns it.</summary>
    public static ReadOnlyReactiveProperty<bool> CreateLockerCompletedProp(this MapZoneLockersService service, Vector2Int cell) =>
        CompletedStream(service, cell).ToReadOnlyReactiveProperty();

    /// <summary>True as soon as the locker is complete; false when the conditions end first (the service was disposed).</summary>
    public static Task<bool> TryWaitForLockerCompletionAsync(this MapZoneLockersService service, Vector2Int cell, CancellationToken ct) =>
        CompletedStream(service, cell).WaitForAsync(completed => completed, ct);

    private static Observable<bool> CompletedStream(MapZoneLockersService service, Vector2Int cell) =>
        Observable.CombineLatest(MergeProgressProps(service, cell).Select(p => p.Select(progress => progress.Value >= 1f)))
            .Select(flags => flags.All(f => f));

    private static List<ReadOnlyReactiveProperty<Progress>> MergeProgressProps(MapZoneLockersService service, Vector2Int cell)
    {
        var props = service.GetReserveConsumptionStates(cell).Select(s => s.GetProgressProp())
            .Concat(service.GetShopProductionStates(cell).Select(s => s.GetProgressProp())).ToList();
        props.Add(service.GetCustomersProgressProp(cell));
        return props;
    }
}
