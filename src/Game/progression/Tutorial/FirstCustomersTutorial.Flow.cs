using Brindlewick.Engine.Async;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Tutorial;

// What the step does once it runs: the customers, the counters, the pointers and the reports. Its values are
// productions: the shop's stored source (P), the player's source (H) and the customers served (C), against the
// customers required (R).
public sealed partial class FirstCustomersTutorial
{
    protected override void Start()
    {
        var quest = _quest ?? throw new InvalidOperationException($"The first-customers step '{GameObject.Name}' has no quest.");
        var product = _targetShopProductId ?? throw new InvalidOperationException($"The first-customers step '{GameObject.Name}' has no product.");
        HideCounterUntilHeld(_sourceReserveKind!, _uiActivationService.ReserveCountersActiveProp);
        HideCounterUntilHeld(_softCurrencyReserveKind!, _uiActivationService.SoftCurrencyCounterActiveProp);
        _unlockEverythingStateService.GetUnlockSetObservable().Subscribe(_ => quest.ForceCompletionIfPossible()).AddTo(this);
        RunWhenShopIsRegisteredAsync(quest, product, DestroyCancellationToken).Forget();
    }

    // After a restart the step can start before the shop's tile is built and its shop registered; it waits for it.
    private async Task RunWhenShopIsRegisteredAsync(QuestBase quest, ProductId product, CancellationToken ct)
    {
        if (await _buildingShopService.WaitForBuildingShopByProductionAsync(product, ct) is not { } shop) return;
        var required = quest.Data.Amount;
        SpawnCustomers(shop, required - quest.Amount);

        var producer = shop.ShopReservesProducer;
        var served = new ReactiveProperty<int>(quest.Amount).AddTo(this);
        _messageReceiver.Receive<QuestTargetCounted>().Where(m => ReferenceEquals(m.Quest, quest))
            .Subscribe(m => served.Value += m.Amount).AddTo(this);
        var inShop = producer.PendingProductionCountProp();
        var held = _reservesService.GetReserveAmountProp(_sourceReserveKind!).Select(producer.CalculateProductionsCount);
        var toHarvest = inShop.CombineLatest(held, served, (p, h, c) => Math.Max(0, required - (p + h + c)))
            .ToReadOnlyReactiveProperty().AddTo(this);
        var toUpload = inShop.CombineLatest(served, (p, c) => Math.Max(0, required - (p + c))).ToReadOnlyReactiveProperty().AddTo(this);

        ReportFirstZero(toHarvest, _tutorialStepsTrackingService.TrackSourceReserveHarvested);
        ReportFirstZero(toUpload, _tutorialStepsTrackingService.TrackSourceReserveUploaded);
        served.Skip(1).Subscribe(_tutorialStepsTrackingService.TrackProcessedCustomer).AddTo(this);
        await PointersAsync(toHarvest, toUpload, ct);
    }

    private void SpawnCustomers(BuildingShopState shop, int amount)
    {
        var spawner = shop.GetComponentInChildren<CustomerSpawner>()
            ?? throw new InvalidOperationException($"The shop selling {shop.ProductId.Name} has no customer spawner.");
        spawner.Spawn(_customerSpawnerParameters, amount);
    }

    // A counter of a reserve the player has none of yet stays hidden until the first unit arrives.
    private void HideCounterUntilHeld(ReserveKind kind, ReactiveProperty<bool> counterActive)
    {
        var amount = _reservesService.GetReserveAmountProp(kind);
        if (amount.CurrentValue > 0) return;
        counterActive.Value = false;
        amount.Where(a => a > 0).Take(1).Subscribe(_ => counterActive.Value = true).AddTo(this);
    }

    private void ReportFirstZero(ReadOnlyReactiveProperty<int> remaining, Action report)
    {
        if (remaining.CurrentValue <= 0) return;
        remaining.Where(v => v == 0).Take(1).Subscribe(_ => report()).AddTo(this);
    }

    private async Task PointersAsync(ReadOnlyReactiveProperty<int> toHarvest, ReadOnlyReactiveProperty<int> toUpload, CancellationToken ct)
    {
        if (!await PointUntilNoneLeftAsync(_sourceReserveTileCoordinate, toHarvest, ct)) return;
        await PointUntilNoneLeftAsync(_shopTileCoordinate, toUpload, ct);
    }

    // True once nothing is left (at once when nothing was), false when the value ended first.
    private async Task<bool> PointUntilNoneLeftAsync(Vector2Int tile, ReadOnlyReactiveProperty<int> remaining, CancellationToken ct)
    {
        if (remaining.CurrentValue <= 0) return true;
        using var pointer = _pointersService.ShowPointer(MapTileGrid.CellCentre(tile));
        return await remaining.WaitForAsync(v => v <= 0, ct);
    }
}
