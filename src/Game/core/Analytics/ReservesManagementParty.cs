namespace Brindlewick.Saltmere.Analytics;

/// <summary>Who moved reserves in a reserve-flow report; sent by member name.</summary>
public enum ReservesManagementParty
{
    None = 0,
    Player = 1,
    Drone = 2,
}
