using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Reports each building unlock ("BuildingUnlocked": the kind's readable name, the tile coordinate and the
/// number of buildings unlocked so far).
/// </summary>
/// <remarks>
/// The gameplay analytics pipeline that sends the event is not part of the game yet; until it is, the unlock
/// is only written to the debug log so callers can already report it.
/// </remarks>
public sealed class BuildingUnlocksTrackingService
{
    public void Track(BuildingKind buildingKind, Vector2Int tileCoordinate, int totalUnlockedBuildingsCount) =>
        Log.Debug($"BuildingUnlocked {buildingKind.Name} at {tileCoordinate} ({totalUnlockedBuildingsCount} unlocked)");
}
