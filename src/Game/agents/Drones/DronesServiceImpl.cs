using Brindlewick.Saltmere.Ai.Drones;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>The live drones in registration order, without duplicates, and their count as a reactive value.</summary>
public sealed class DronesServiceImpl : IDronesService, IDisposable
{
    private readonly ReactiveProperty<int> _dronesCountProp = new(0);
    private readonly List<Drone> _drones = [];

    public IReadOnlyList<Drone> Drones => _drones;

    /// <summary>The number of registered drones.</summary>
    public ReadOnlyReactiveProperty<int> GetCustomersCountProp() => _dronesCountProp;

    public void Register(Drone drone)
    {
        if (_drones.Contains(drone)) return;
        _drones.Add(drone);
        _dronesCountProp.Value = _drones.Count;
    }

    public void Unregister(Drone drone)
    {
        if (!_drones.Remove(drone)) return;
        _dronesCountProp.Value = _drones.Count;
    }

    public void Dispose() => _dronesCountProp.Dispose();
}
