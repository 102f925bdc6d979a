namespace Brindlewick.Saltmere.Ai.Drones.Templates;

/// <summary>The names of the drone task ids the drone's decision maker binds its state objects to.</summary>
public static class DroneTaskIds
{
    public const string Harvest = "DroneHarvest";
    public const string MoveToSpawn = "DroneMoveToSpawn";
}
