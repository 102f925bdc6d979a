/*
 * Builds one analytics event per reported building unlock from the caller's values and the
 * readable name held in the building data, keeping no state between calls.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Reports each building unlock ("BuildingUnlocked": the kind's readable name, the tile coordinate as text and the
/// number of buildings unlocked so far).
/// </summary>
public sealed class BuildingUnlocksTrackingService : IBuildingUnlocksTrackingService
{
    private readonly IAnalyticsService _analyticsService;
    private readonly BuildingKindsData _buildingKindsData;

    public BuildingUnlocksTrackingService(IAnalyticsService analyticsService, BuildingKindsData buildingKindsData)
    {
        _analyticsService = analyticsService;
        _buildingKindsData = buildingKindsData;
    }

    /// <summary>
    /// Nothing here filters repeats, unlike the stored mark in
    /// ConversionPointsUnlockTrackingService, so the caller must call once per unlock. The total is
    /// sent as given, not counted here: it has to include or exclude the new building consistently
    /// at the call site.
    /// </summary>
    public void Track(BuildingKind buildingKind, Vector2Int tileCoordinate, int totalUnlockedBuildingsCount) =>
        _analyticsService.ReportEvent(SaltmereAnalytics.Keys.BuildingUnlocked, new Dictionary<string, object>
        {
            [SaltmereAnalytics.Parameters.Placement] = _buildingKindsData.GetReadableName(buildingKind),
            [SaltmereAnalytics.Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(tileCoordinate),
            [SaltmereAnalytics.Parameters.TotalUnlockedBuildingsCount] = totalUnlockedBuildingsCount,
        });
}
