/*
 * Keeps the stock of each reserve kind and reports its changes to quests and observers. Public
 * calls check the kind and amount, fetch or create the kind's store, then end in Commit for
 * additions or Consume for consumptions, which change the store and send the records. A delayed
 * addition is first saved as a pending unit, and disposing its handle comes back through
 * CommitPending. Initialize replays units left in the save as ordinary additions. Stores are
 * cached per kind and live until the service is disposed.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>
/// The reserves of the gameplay scene over the reserves save file. Stores appear on first touch of a kind; every
/// committed addition publishes a collect-reserves quest target and an addition record, every consumption a
/// consumption record, all synchronously and in a fixed order.
/// </summary>
public sealed partial class ReservesServiceImpl : IReservesService, IInitializable, IDisposable
{
    /// <summary>
    /// Equality comes from IdMatch.ById but the hash from the kind itself, so kinds that match must
    /// also return equal hash codes, or a lookup could miss the store already made.
    /// </summary>
    private static readonly IEqualityComparer<ReserveKind> KindComparer =
        EqualityComparer<ReserveKind>.Create((a, b) => IdMatch.ById(a, b), kind => kind.GetHashCode());

    private readonly ReserveKindsData _reserveKindsData;
    private readonly ReserveKindsStorageService _storageService;
    private readonly IPublisher _messages;
    private readonly Dictionary<ReserveKind, ReserveKindStorage> _storagesByKind = new(KindComparer);
    /// <summary>
    /// Owns both record streams and each store made later, so one Dispose ends them all.
    /// </summary>
    private readonly CompositeDisposable _disposable = new();
    // Every commit tells the quests of the kind collected: one target a kind is made and kept.
    private readonly Dictionary<ReserveKind, CollectReservesQuestTargetData> _collectTargets = new(KindComparer);
    private readonly Subject<ReserveAmountChangeUnit<ReserveAddPlacement>> _additionUnitsSubject = new();
    private readonly Subject<ReserveAmountChangeUnit<ReserveConsumePlacement>> _consumptionUnitsSubject = new();

    public ReservesServiceImpl(ReserveKindsData reserveKindsData, ReserveKindsStorageService storageService, IPublisher messages)
    {
        _reserveKindsData = reserveKindsData;
        _storageService = storageService;
        _messages = messages;
        _additionUnitsSubject.AddTo(_disposable);
        _consumptionUnitsSubject.AddTo(_disposable);
    }

    public ReadOnlyReactiveProperty<int> GetReserveAmountProp(ReserveKind reserveKind) =>
        CheckedStorage(reserveKind).GetAmountProp();

    public bool CanConsumeReserveAmount(ReserveKind reserveKind, int amount) =>
        CheckedStorage(reserveKind).CanConsumeReserveAmount(amount);

    public Observable<int> GetAmountChangesObservable(ReserveKind reserveKind) =>
        CheckedStorage(reserveKind).GetAmountChangesObservable();

    public Observable<ReserveAmountChangeUnit<ReserveAddPlacement>> ObserveReserveAdditions() => _additionUnitsSubject;

    public Observable<ReserveAmountChangeUnit<ReserveConsumePlacement>> ObserveReserveConsumptions() => _consumptionUnitsSubject;

    public void AddReserveAmount(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement) =>
        AddReserveAmount(reserveKind, amount, addPlacement, null);

    public void AddReserveAmount(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement, string? placementExtra)
    {
        // An amount of 0 leaves here, before a store or save record is made for the kind.
        if (!CheckAmount(reserveKind, amount)) return;
        Commit(reserveKind, GetOrCreateKindStorage(reserveKind), amount, addPlacement, placementExtra);
    }

    public IDisposable AddReserveAmountDelayed(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement) =>
        AddReserveAmountDelayed(reserveKind, amount, addPlacement, null);

    public IDisposable AddReserveAmountDelayed(ReserveKind reserveKind, int amount, ReserveAddPlacement addPlacement, string? placementExtra)
    {
        if (!CheckAmount(reserveKind, amount)) return Disposable.Empty;
        var storage = GetOrCreateKindStorage(reserveKind);
        // The unit is in the saved list before the caller gets the handle, so an addition whose
        // handle is never disposed is still there for Initialize. The extra text is kept only in
        // the handle: a unit replayed at start-up is reported without it.
        var unit = storage.AddDelayedReserveAmountAdditionUnit(amount, addPlacement);
        return new PendingAddition(this, reserveKind, storage, unit, amount, addPlacement, placementExtra);
    }

    internal void CommitPending(ReserveKind reserveKind, ReserveKindStorage storage, DelayedReserveAmountAdditionUnit unit,
        int amount, ReserveAddPlacement placement, string? extra)
    {
        // Taken off the list before the commit, because subscribers run inside Commit: if one
        // throws, the unit is already gone and can't be applied a second time at the next start.
        storage.RemoveDelayedReserveAmountAdditionUnit(unit);
        Commit(reserveKind, storage, amount, placement, extra);
    }

    public void ConsumeReserveAmount(ReserveKind reserveKind, int amount, ReserveConsumePlacement consumePlacement)
    {
        if (!CheckAmount(reserveKind, amount)) return;
        Consume(reserveKind, GetOrCreateKindStorage(reserveKind), amount, consumePlacement);
    }

    public int ConsumeMaximumPossibleReserveAmount(ReserveKind reserveKind, int desiredAmount, ReserveConsumePlacement consumePlacement)
    {
        // A desired amount of 0 returns without a record, unlike an empty stock, which goes on to
        // Consume and is reported.
        if (!CheckAmount(reserveKind, desiredAmount)) return 0;
        var storage = GetOrCreateKindStorage(reserveKind);
        // With 12 stored, asking for 30 gives 12 and asking for 5 gives 5, so the store's own
        // check in ConsumeAmount passes.
        var amount = storage.CalculateMaximumPossibleConsumeAmount(desiredAmount);
        // Even 0 is reported: a payer that came up short learns it from the record.
        Consume(reserveKind, storage, amount, consumePlacement);
        return amount;
    }

    public void Dispose() => _disposable.Dispose();

    private void Commit(ReserveKind reserveKind, ReserveKindStorage storage, int amount, ReserveAddPlacement placement, string? extra)
    {
        // Read before the store changes, since the record must carry the amount held before the
        // addition.
        var sourceAmount = storage.GetAmountProp().CurrentValue;
        // Can be less than the amount asked for: with int.MaxValue − 5 stored, adding 20 adds 5,
        // and both the quest message and the record then say 5.
        var added = storage.AddStoredAmount(amount);
        // Sent once the stored amount and its property are updated, so receivers read the new
        // stock; the addition record follows.
        _messages.Publish(new QuestTargetCompleted(CollectTarget(reserveKind), added));
        _additionUnitsSubject.OnNext(new ReserveAmountChangeUnit<ReserveAddPlacement>(reserveKind, added, sourceAmount, placement, extra));
    }

    private CollectReservesQuestTargetData CollectTarget(ReserveKind reserveKind)
    {
        if (!_collectTargets.TryGetValue(reserveKind, out var target))
            _collectTargets.Add(reserveKind, target = CollectReservesQuestTargetData.Create(reserveKind));
        return target;
    }

    private void Consume(ReserveKind reserveKind, ReserveKindStorage storage, int amount, ReserveConsumePlacement placement)
    {
        // Built before the store changes, to catch the old amount: taking 5 from 12 reports a
        // source amount of 12, while the property already reads 7 when the record goes out.
        var unit = new ReserveAmountChangeUnit<ReserveConsumePlacement>(reserveKind, amount, storage.StoredAmount, placement);
        // Throws when more is asked than is stored, before anything is changed, so a refused
        // consumption sends no record.
        storage.ConsumeAmount(amount);
        _consumptionUnitsSubject.OnNext(unit);
    }

    /// <summary>The kind check, then the sign check; false for an amount of 0, which is no change at all.</summary>
    private bool CheckAmount(ReserveKind reserveKind, int amount)
    {
        // Comes first, so an unknown kind is refused even with an amount of 0.
        CheckKind(reserveKind);
        if (amount < 0) throw new ArgumentOutOfRangeException("changeAmount", amount, "Amount can not be negative");
        return amount != 0;
    }

    private ReserveKindStorage CheckedStorage(ReserveKind reserveKind)
    {
        CheckKind(reserveKind);
        // Even a read makes the store, and for a kind not yet saved also its record with the
        // initial amount.
        return GetOrCreateKindStorage(reserveKind);
    }

    private void CheckKind(ReserveKind reserveKind)
    {
        if (!_reserveKindsData.IsValidReserveKind(reserveKind))
            throw new ArgumentOutOfRangeException(nameof(reserveKind), reserveKind, "Not valid kind passed");
    }

    private ReserveKindStorage GetOrCreateKindStorage(ReserveKind reserveKind)
    {
        if (_storagesByKind.TryGetValue(reserveKind, out var cached)) return cached;
        // This text is the key of the kind's save record, so a change to what ToString returns
        // would leave existing records unfound and start the kind again at its initial amount.
        var key = reserveKind.ToString();
        if (!_storageService.TryGet(key, out var record))
        {
            record = _storageService.Add(key, _reserveKindsData.GetInitialAmount(reserveKind));
        }
        else if (!record.Has<ReserveAmountModel>())
        {
            // A record without an amount gets the initial one here, before ReserveKindStorage is
            // built, as its constructor reads that model. A saved amount is left alone, even when
            // it is 0.
            record.Add<ReserveAmountModel>().Amount = _reserveKindsData.GetInitialAmount(reserveKind);
        }
        var storage = new ReserveKindStorage(record);
        storage.AddTo(_disposable);
        _storagesByKind.Add(reserveKind, storage);
        return storage;
    }
}
