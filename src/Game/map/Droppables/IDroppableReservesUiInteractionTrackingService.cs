using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>Where a droppable reserve bundle reports presses of its rewarded button.</summary>
public interface IDroppableReservesUiInteractionTrackingService
{
    void TrackRewardedVideoButtonClick(ReserveKind reserveKind, int amount);
}
