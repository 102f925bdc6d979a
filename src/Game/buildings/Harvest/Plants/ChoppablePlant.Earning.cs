using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Interactables.Plants;

// Chops and vacuum steps: both turn lost hit points into whole units through one accumulator. A chop's units fly
// to the HUD as a pending addition; a vacuum step's are stored at once with a toast.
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
    }

    private void TrackReserveEarning(int earned) => HitPointsYield.ReportEarning(_messagePublisher, _harvestTrackingService, ReserveKind, earned);
}
