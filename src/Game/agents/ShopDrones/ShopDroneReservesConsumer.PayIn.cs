/*
 * Takes the player's reserves towards a shop drone's unlock, step by step. ListenForPayIn connects
 * the trigger and the unlock-everything signal, and PayInStep moves what the transaction handler
 * allows into the consumed-amount model. Progress lives in that model rather than in the handler,
 * so dropping the handler on exit does not lose what was paid.
 */
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Drones;

// The pay-in itself: one paced transaction while the player stays in the trigger, dropped when the player leaves;
// the debug panel's unlock-everything, given before or during the pay-in, writes the unlock at once for free.
public sealed partial class ShopDroneReservesConsumer
{
    private void ListenForPayIn()
    {
        _consumedReserveAmountModel = _shopBuildingModel.GetOrAdd<ShopDroneConsumedReserveAmountModel>();
        // Subscribed ahead of the early return, so the signal is heard even when there is no
        // trigger to stand in.
        _unlockEverythingStateService.GetUnlockSetObservable().Subscribe(_ => WriteUnlock()).AddTo(_payInSubscriptions);
        if (_isUnlockWritten || _consumeTrigger is null) return;
        _consumeTrigger.OnExitAsObservable().Subscribe(_ => DisposeReservesTransactionHandler()).AddTo(_payInSubscriptions);
        _consumeTrigger.OnStayAsObservable().Subscribe(stay => PayInStep(stay.DetectedObject, stay.DeltaTime)).AddTo(_payInSubscriptions);
    }

    /// <summary>
    /// Runs on each stay event. The handler is created on the first step and reused, so its pacing
    /// builds up over the visit.
    /// </summary>
    private void PayInStep(PlayerCharacterMarker player, float deltaTime)
    {
        if (_isUnlockWritten || _consumeSpeedCurve is null) return;
        var model = _consumedReserveAmountModel!;
        // Computed afresh from the model, and passed as the upper limit of this step's take.
        var remaining = _spawnerModel.ReserveAmount - model.Amount;
        _reservesTransactionHandler ??= new ReservesTransactionHandler(_consumedReserveKind!, _reservesService, _consumeSpeedCurve,
            _transactionPsFactory, player.ReservesTransactionParticleSystemRoot, _consumeParticlesAnchor ?? Transform, ReserveConsumePlacement.ShopDroneUnlock);
        _reservesTransactionHandler.OnUpdate(deltaTime);
        var take = _reservesTransactionHandler.ConsumeMaximumPossibleTransactionAmount(remaining);
        model.Amount += take;
        _tooltipView?.SetConsumedReserveAmount(model.Amount);
        if (take <= 0) return;
        _consumeSound?.Play();
        _haptics.ButtonClick();
        // With 10 remaining, a take of 4 leaves 6 for later steps, while a take of 10 completes
        // the price and writes the unlock.
        if (take < remaining) return;
        WriteUnlock();
        DisposeReservesTransactionHandler();
    }
}
