using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Interactables.Plants;

// Chops and vacuum steps: both turn lost hit points into whole units through one accumulator. A chop's units fly
// to the HUD as a pending addition; a vacuum step's are stored at once with a toast. Every hit, earning or not, asks
// the plant's droppable group for a drop; the group decides whether anything drops.
public sealed partial class ChoppablePlant
{
    public void Chop()
    {
        var earned = _hp!.Drop(1f);
        if (earned >= 1)
        {
            var handle = _reservesService!.AddReserveAmountDelayed(ReserveKind, earned, ReserveAddPlacement.ChoppableEarn);
            TrackReserveEarning(earned);
            if (_choppingView is { } view) view.PlayReservesEarnedFeedback(earned, ReserveKind, handle);
            else handle.Dispose();
        }

        _partsView?.SetVitalityOnChop(CalculateVitality());
        SetHpRecoveryUnlockGameTime();
        RequestDroppable();
    }

    public void Vacuum(float deltaHp, Transform vacuumSource)
    {
        var earned = _hp!.Drop(deltaHp);
        if (earned >= 1)
        {
            _reservesService!.AddReserveAmount(ReserveKind, earned, ReserveAddPlacement.VacuumableEarn);
            TrackReserveEarning(earned);
            _vacuumingView?.PlayReservesEarnedFeedback(earned, ReserveKind);
        }

        _partsView?.SetVitalityOnVacuum(CalculateVitality(), vacuumSource);
        SetHpRecoveryUnlockGameTime();
        RequestDroppable();
    }

    private void RequestDroppable()
    {
        if (_droppablesGroupId is { } group) _messagePublisher?.Publish(new DroppableGroupDropRequested(group, Transform.Position));
    }

    private void TrackReserveEarning(int earned) => HitPointsYield.ReportEarning(_messagePublisher, _harvestTrackingService, ReserveKind, earned);
}
