/*
 * Turns shop production messages into progress on the lockers' production conditions. Initialize
 * starts one background flow per cell that has a locker; the flow waits for the cell's unlock,
 * then runs one counting loop per production state until that state is full. The loops write
 * through MapZoneLockersService and read the same state's progress back to know when to stop.
 * Dispose cancels the token shared by all these flows.
 */
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Counts the shops' productions toward each locker's production conditions, from the moment the locker cell is unlocked.</summary>
public sealed class MapZoneLockerShopProductionsWatcher : IInitializable, IDisposable
{
    private readonly MapZoneLockersService _mapZoneLockersService;
    private readonly IMapTileUnlockService _mapTileUnlockService;
    private readonly MapModel _mapModel;
    private readonly IMessageReceiver _messageReceiver;
    private readonly CancellationTokenSource _cts = new();

    public MapZoneLockerShopProductionsWatcher(MapZoneLockersService mapZoneLockersService, IMapTileUnlockService mapTileUnlockService,
        MapModel mapModel, IMessageReceiver messageReceiver)
    {
        _mapZoneLockersService = mapZoneLockersService;
        _mapTileUnlockService = mapTileUnlockService;
        _mapModel = mapModel;
        _messageReceiver = messageReceiver;
    }

    public void Initialize()
    {
        foreach (var cell in _mapModel.CellModels)
        {
            // The end of the scope cancels the waits; a cancelled flow is no failure.
            if (cell.MapZoneLockerModel.IsLockerSet) WriteShopProductionsAsync(cell.Coordinate, _cts.Token).Forget();
        }
    }

    public void Dispose() => _cts.Cancel();

    private async Task WriteShopProductionsAsync(Vector2Int cell, CancellationToken ct)
    {
        // A false result means the unlock was not reached, so nothing is counted. Productions made
        // before the unlock are missed on purpose of this order: the message waits begin only
        // after it.
        if (!await _mapTileUnlockService.TryWaitForTileUnlock(cell, ct)) return;
        await Task.WhenAll(_mapZoneLockersService.GetShopProductionStates(cell).Select(state => WriteShopProductionAsync(cell, state, ct)));
    }

    private async Task WriteShopProductionAsync(Vector2Int cell, IMapZoneLockerItemConditionState<ProductId> state, CancellationToken ct)
    {
        var product = state.GetItemId();
        var progress = state.GetProgressProp();
        // Progress restored as already full skips the loop, so no message wait is started for it.
        while (progress.CurrentValue.Value < 1f)
        {
            var produced = await _messageReceiver.Receive<QuestTargetCompleted>()
                .WaitForAsync(m => m.Target is ShopProduceQuestTargetData target && product.Equals(target.ProductId), ct);
            if (!produced) return;
            // Read again after the wait, because the progress may have moved since the loop's
            // check.
            var now = progress.CurrentValue;
            // One message adds at most 1, and never more than is missing: at 2 of 3 the call adds
            // min(1, 1) = 1, which brings the amount to the goal.
            _mapZoneLockersService.AddShopProduction(cell, product, Math.Min(now.To - now.Now, 1));
        }
    }
}
