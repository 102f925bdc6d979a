using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The rate while no customer generator runs in the scene: none a minute, so a customer minimum above 0 holds its zone.</summary>
public sealed class NoCustomersRateSource : IMapZoneLockerCustomersRateSource
{
    public ReadOnlyReactiveProperty<int> CustomersPerMinute { get; } = new ReactiveProperty<int>(0);
}
