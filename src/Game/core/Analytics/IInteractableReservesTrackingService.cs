using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>Where plants, fish schools and drones report the reserves they harvest.</summary>
public interface IInteractableReservesTrackingService
{
    void Track(ReservesManagementParty party, ReserveKind reserveKind, int amount);
}
