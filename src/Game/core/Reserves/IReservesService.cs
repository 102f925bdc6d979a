using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>
/// The player's stock of every reserve kind. Every change goes through here and names its source or sink.
/// Amounts are never negative: a negative amount or an unknown kind is refused with an
/// <see cref="ArgumentOutOfRangeException"/>, and an amount of 0 does nothing.
/// </summary>
public interface IReservesService
{
    ReadOnlyReactiveProperty<int> GetReserveAmountProp(ReserveKind reserveKind);

    bool CanConsumeReserveAmount(ReserveKind reserveKind, int amount);

    void AddReserveAmount(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement);

    void AddReserveAmount(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement, string? placementExtra);

    /// <summary>
    /// Saves a pending addition and returns its handle; the first disposal of the handle commits it. An addition
    /// still pending when the game stops is applied at the next start.
    /// </summary>
    IDisposable AddReserveAmountDelayed(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement);

    IDisposable AddReserveAmountDelayed(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement, string? placementExtra);

    /// <summary>Takes exactly <paramref name="amount"/>; more than is stored is refused and changes nothing.</summary>
    void ConsumeReserveAmount(ReserveKind reserveKind, int amount, ReserveConsumePlacement consumePlacement);

    /// <summary>Takes up to <paramref name="desiredAmount"/>, as much as is stored, and returns what it took.</summary>
    int ConsumeMaximumPossibleReserveAmount(ReserveKind reserveKind, int desiredAmount, ReserveConsumePlacement consumePlacement);

    /// <summary>The kind's signed changes: +n for an addition, −n for a consumption.</summary>
    Observable<int> GetAmountChangesObservable(ReserveKind reserveKind);

    Observable<ReserveAmountChangeUnit<ReserveAddPlacement>> ObserveReserveAdditions();

    Observable<ReserveAmountChangeUnit<ReserveConsumePlacement>> ObserveReserveConsumptions();
}
