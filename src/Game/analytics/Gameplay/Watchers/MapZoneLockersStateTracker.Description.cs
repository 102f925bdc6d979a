using Brindlewick.Saltmere.Analytics;
using static Brindlewick.Saltmere.Analytics.SaltmereAnalytics;

namespace Brindlewick.Saltmere.Gameplay.Analytics;

// What a locker asks for, shared by its created and completed reports.
public sealed partial class MapZoneLockersStateTracker
{
    private const string ConsumeGroup = "Consume";
    private const string ProduceGroup = "Produce";

    private Dictionary<string, object> Describe(LockerContext locker) => new()
    {
        [Parameters.TileCoordinate] = SaltmereAnalyticsValues.Coordinate(locker.TileCoordinate),
        [Parameters.Resources] = Resources(locker),
        [Parameters.MapZonLockerCustomersMin] = locker.LockerModel.CustomersMin,
    };

    // "Consume" before "Produce", each present only with items; within a group the amounts of one name are summed.
    private Dictionary<string, Dictionary<string, int>> Resources(LockerContext locker)
    {
        var consumed = locker.LockerModel.ReserveConsumptions.Select(item =>
            (ConsumeGroup, Name: _reserveKindAnalyticsNamesData.GetName(_reserveKindsData.GetScriptableReserveKind(item.ItemId!)), item.ItemAmount));
        var produced = locker.LockerModel.ShopProductions.Select(item =>
            (ProduceGroup, Name: _productIdAnalyticsNamesData.GetName(_productsData.GetScriptableProductId(item.ItemId!)), item.ItemAmount));
        return consumed.Concat(produced)
            .GroupBy(item => item.Item1)
            .ToDictionary(group => group.Key, group => group.GroupBy(item => item.Name).ToDictionary(byName => byName.Key, byName => byName.Sum(i => i.ItemAmount)));
    }
}
