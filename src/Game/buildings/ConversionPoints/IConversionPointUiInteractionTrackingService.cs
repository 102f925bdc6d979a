using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>Where a conversion point's rewarded-reserves button reports its presses.</summary>
public interface IConversionPointUiInteractionTrackingService
{
    void TrackRewardedVideoReservesButtonClick(ReserveKind reserveKind, int amount);
}
