using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>One bought upgrade: what was spent, how much, the saved level after the upgrade and the tile of the shop or spawner.</summary>
public readonly record struct BuildingUpgradeTrackingUnit(ReserveKind ReserveKind, int ReserveAmount, int UpgradeLevel, Vector2Int TileCoordinate);
