using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>Drones without a tree, made by the gameplay scope's factory: they stay where they are put until a test moves their load.</summary>
internal static class BareDrones
{
    public static Drone Create(Scope gameplay, Vector3 position, DroneData data)
    {
        var template = new GameObject("BareDrone");
        template.AddComponent<SphereCollider>().Radius = 0.3f;
        template.AddComponent<Drone>();
        return gameplay.Resolve<DronesFactory>().Create(new DroneParams(position, Quaternion.Identity, data, template));
    }

    /// <summary>A drone waiting at home with <paramref name="load"/> units of its harvest kind.</summary>
    public static Drone Loaded(Scope gameplay, Vector3 position, DroneData data, int load)
    {
        var drone = Create(gameplay, position, data);
        drone.UploadReserveHarvested(data.ReserveKindToHarvest!, load, drone.Transform);
        drone.SetReadyToUnloadReserves(true);
        return drone;
    }
}
