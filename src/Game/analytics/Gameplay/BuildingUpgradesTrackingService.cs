/*
 * Sends one event per bought upgrade, at the moment of the call. The three public methods choose
 * only the event key and pass the unit on to Track, which builds the same payload for each of
 * them. A change to an entry in Track therefore reaches shop and customer spawner events alike.
 */
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Utils.Analytics;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

/// <summary>
/// Reports bought upgrades of shops (product level, production duration) and of customer spawners, all with one
/// message: the kind spent, the amount, the tile and the level reached counted from 1.
/// </summary>
public sealed class BuildingUpgradesTrackingService : IBuildingUpgradesTrackingService
{
    private readonly IAnalyticsService _analyticsService;
    private readonly ReserveKindAnalyticsNamesData _reserveKindAnalyticsNamesData;

    public BuildingUpgradesTrackingService(IAnalyticsService analyticsService, ReserveKindAnalyticsNamesData reserveKindAnalyticsNamesData)
    {
        _analyticsService = analyticsService;
        _reserveKindAnalyticsNamesData = reserveKindAnalyticsNamesData;
    }

    public void TrackShopProductLevelUpgrade(BuildingUpgradeTrackingUnit unit) => Track(Keys.ShopProductLevelUpgrade, unit);

    public void TrackShopProductionDurationUpgrade(BuildingUpgradeTrackingUnit unit) => Track(Keys.ShopProductionDurationUpgrade, unit);

    public void TrackCustomerSpawnerUpgrade(BuildingUpgradeTrackingUnit unit) => Track(Keys.CustomerSpawnerUpgrade, unit);

    /// <summary>
    /// The reserve kind's analytics name goes under the Placement key, while the location has its
    /// own TileCoordinate entry. The unit's level counts from zero and is raised by one here, so 0
    /// is sent as 1 and 4 as 5; callers must not add the one themselves.
    /// </summary>
    private void Track(string key, BuildingUpgradeTrackingUnit unit) =>
        _analyticsService.ReportEvent(key, new Dictionary<string, object>
        {
            [Parameters.Placement] = _reserveKindAnalyticsNamesData.GetName(unit.ReserveKind),
            [Parameters.UnlockCost] = unit.ReserveAmount,
            [Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(unit.TileCoordinate),
            [Parameters.UpgradeLevel] = unit.UpgradeLevel + 1,
        });
}
