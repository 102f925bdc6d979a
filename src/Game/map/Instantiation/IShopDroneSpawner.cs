namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The drone spawner of one shop cell, run once its tiles are placed and disposed with the map.</summary>
public interface IShopDroneSpawner : IDisposable
{
    void Run();
}
