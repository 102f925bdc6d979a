using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>Where a locked shop drone's rewarded-reserves button reports its presses.</summary>
public interface IShopDroneUiInteractionTrackingService
{
    void TrackRewardedVideoReservesButtonClick(ReserveKind reserveKind, int amount);
}
