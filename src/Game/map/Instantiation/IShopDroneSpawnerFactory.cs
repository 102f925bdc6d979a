using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Makes the drone spawner of a shop cell whose drone spawner is set.</summary>
public interface IShopDroneSpawnerFactory
{
    IShopDroneSpawner Create(CellModel shopCellModel);
}
