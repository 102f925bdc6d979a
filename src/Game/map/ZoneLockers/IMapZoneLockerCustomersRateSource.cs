using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The live customers-per-minute rate the lockers' customer conditions are judged by.</summary>
public interface IMapZoneLockerCustomersRateSource
{
    ReadOnlyReactiveProperty<int> CustomersPerMinute { get; }
}
