using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>A reserve kind a locker still needs and the player holds, with the amount the condition still lacks.</summary>
public readonly record struct MapZoneLockerConsumeHint(ReserveKind ReserveKind, int ReserveAmount);
