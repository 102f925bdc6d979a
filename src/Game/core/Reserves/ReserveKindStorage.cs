using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>
/// One reserve kind's stock over its saved record: the stored amount with its observed property and signed change
/// stream, and the saved list of pending additions.
/// </summary>
public sealed class ReserveKindStorage : IDisposable
{
    private readonly ReserveAmountModel _amountModel;
    private readonly DelayedReserveAmountAdditionsModel _delayedAdditionsModel;
    private readonly CompositeDisposable _disposable = new();
    private readonly ReactiveProperty<int> _amountProp;
    private readonly Subject<int> _changesSubject = new();

    public ReserveKindStorage(CompoundModel record)
    {
        _amountModel = record.First<ReserveAmountModel>();
        _delayedAdditionsModel = record.GetOrAdd<DelayedReserveAmountAdditionsModel>();
        _amountProp = new ReactiveProperty<int>(_amountModel.Amount);
        _amountProp.AddTo(_disposable);
        _changesSubject.AddTo(_disposable);
    }

    public ReadOnlyReactiveProperty<int> GetAmountProp() => _amountProp;

    public Observable<int> GetAmountChangesObservable() => _changesSubject;

    /// <summary>The saved amount, which the property follows after each change.</summary>
    public int StoredAmount => _amountModel.Amount;

    /// <summary>
    /// Adds to the saved amount, clamped at the largest amount a reserve holds (a sum past it would wrap to a
    /// negative stock), emits the signed change while the property still shows the old amount, then updates the
    /// property. Returns what was actually added.
    /// </summary>
    public int AddStoredAmount(int amount)
    {
        var added = (int)Math.Min(amount, (long)int.MaxValue - _amountModel.Amount);
        if (added < amount) Log.Warning($"Reserve amount reached its maximum {int.MaxValue}; {amount - added} not added");
        _amountModel.Amount += added;
        _changesSubject.OnNext(added);
        _amountProp.Value = _amountModel.Amount;
        return added;
    }

    /// <summary>Takes from the saved amount, updates the property, then emits the signed change (so subscribers read the new amount).</summary>
    public void ConsumeAmount(int amount)
    {
        if (amount < 0) throw new ArgumentOutOfRangeException(nameof(amount), amount, "Negative value passed");
        if (!CanConsumeReserveAmount(amount))
        {
            throw new ArgumentOutOfRangeException(nameof(amount), amount,
                "Can't consume more amount than (stored value + negative visual offsets sum)");
        }
        _amountModel.Amount -= amount;
        _amountProp.Value = _amountModel.Amount;
        _changesSubject.OnNext(-amount);
    }

    public bool CanConsumeReserveAmount(int amount) => _amountModel.Amount >= amount;

    public int CalculateMaximumPossibleConsumeAmount(int desiredAmount) => Math.Min(desiredAmount, _amountModel.Amount);

    public DelayedReserveAmountAdditionUnit AddDelayedReserveAmountAdditionUnit(int amount, ReserveAddPlacement addPlacement)
    {
        var unit = new DelayedReserveAmountAdditionUnit(amount, (int)addPlacement);
        _delayedAdditionsModel.Add(unit);
        return unit;
    }

    public void RemoveDelayedReserveAmountAdditionUnit(DelayedReserveAmountAdditionUnit unit) => _delayedAdditionsModel.Remove(unit);

    public IReadOnlyList<DelayedReserveAmountAdditionUnit> GetDelayedReserveAmountAdditionUnits() => _delayedAdditionsModel.Units;

    public void ClearDelayedReserveAmountAdditionUnits() => _delayedAdditionsModel.ClearUnits();

    public void Dispose() => _disposable.Dispose();
}
