namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>The enabled barns, in registration order; a barn registers while it is enabled.</summary>
public sealed class BuildingBarnService
{
    private readonly List<BuildingBarnState> _buildings = [];

    public IReadOnlyList<BuildingBarnState> Buildings => _buildings;

    public void Register(BuildingBarnState barn)
    {
        if (!_buildings.Contains(barn)) _buildings.Add(barn);
    }

    public void Unregister(BuildingBarnState barn) => _buildings.Remove(barn);
}
