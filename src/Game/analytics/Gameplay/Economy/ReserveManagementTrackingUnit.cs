using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>One reserve movement collected for a batch: the batch entry it belongs to, who moved it, what and how much.</summary>
public readonly record struct ReserveManagementTrackingUnit(
    string Placement, ReservesManagementParty Party, ReserveKind ReserveKind, int ReserveAmount)
{
    public ReserveManagementTrackingUnit WithReserveAmount(int reserveAmount) => this with { ReserveAmount = reserveAmount };
}
