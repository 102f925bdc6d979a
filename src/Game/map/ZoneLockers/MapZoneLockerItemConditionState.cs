/*
 * Pairs one condition's item with its reactive progress: the owner feeds amounts in through
 * SetAmountNow, and readers follow them through the read-only property until Dispose.
 */
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>A condition's progress: delivered or produced so far (now) towards the required amount (to), from 0.</summary>
public sealed class MapZoneLockerItemConditionState<T> : IMapZoneLockerItemConditionState<T>, IDisposable
{
    private readonly T _itemId;
    private readonly ReactiveProperty<Progress> _progressProp;

    public MapZoneLockerItemConditionState(T itemId, Progress progress)
    {
        _itemId = itemId;
        _progressProp = new ReactiveProperty<Progress>(progress);
    }

    public T GetItemId() => _itemId;

    public ReadOnlyReactiveProperty<Progress> GetProgressProp() => _progressProp;

    public void SetAmountNow(int amountNow)
    {
        var progress = _progressProp.Value;
        // From and To are carried over and the amount is passed on uncapped: 12 against a target
        // of 10 goes in as 12.
        _progressProp.Value = new Progress(amountNow, progress.From, progress.To);
    }

    public void Dispose() => _progressProp.Dispose();
}
