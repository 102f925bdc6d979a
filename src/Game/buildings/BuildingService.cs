using R3;

namespace Brindlewick.Saltmere.Buildings;

/// <summary>
/// The enabled buildings of one kind, in registration order, with their count as a reactive value. A building
/// registers when it is enabled and leaves when disabled, so one enabled again goes to the end of the list.
/// </summary>
public class BuildingService<T> : IDisposable where T : class
{
    private readonly List<T> _buildings = [];
    private readonly ReactiveProperty<int> _buildingCountProp = new(0);

    public IReadOnlyList<T> Buildings => _buildings;

    public ReadOnlyReactiveProperty<int> BuildingCountProp => _buildingCountProp;

    public void Register(T building)
    {
        if (_buildings.Contains(building)) return;
        _buildings.Add(building);
        _buildingCountProp.Value++;
    }

    public void Unregister(T building)
    {
        if (!_buildings.Remove(building)) return;
        _buildingCountProp.Value--;
    }

    public void Dispose() => _buildingCountProp.Dispose();
}
