using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>What the drones factory needs to make one drone: where, with which settings, from which template.</summary>
public sealed class DroneParams
{
    public DroneParams(Vector3 position, Quaternion rotation, DroneData data, GameObject droneTemplate)
    {
        Position = position;
        Rotation = rotation;
        Data = data;
        DroneTemplate = droneTemplate;
    }

    /// <summary>Where the drone is made; it becomes its home.</summary>
    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public DroneData Data { get; }

    /// <summary>The object copied; it carries the drone's root component.</summary>
    public GameObject DroneTemplate { get; }
}
