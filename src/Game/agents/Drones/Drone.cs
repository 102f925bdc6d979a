using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>
/// The root component of a delivery drone; drone triggers follow every object carrying it. It carries a load of the
/// one reserve kind it harvests and unloads it at home.
/// </summary>
public sealed class Drone : Behaviour
{
    /// <summary>What the drone harvests and how it works.</summary>
    [SerializeField] private DroneData? _data;
    /// <summary>Where unload particles start; the drone's own object when unset.</summary>
    [SerializeField] private Transform? _reserveParticlesParent;

    public DroneData? Data { get => _data; set => _data = value; }

    public Transform ReserveParticlesParent { get => _reserveParticlesParent ?? Transform; set => _reserveParticlesParent = value; }

    /// <summary>The carried load of the harvest kind.</summary>
    public int ReserveAmount { get; set; }

    /// <summary>True while the drone is back at home and may unload.</summary>
    public bool IsReadyToUnload { get; set; }

    /// <summary>
    /// Unloads into a barn's stock of the harvest kind as far as its capacity allows and keeps the rest; nothing
    /// unless the drone is at home. A kind the barn does not hold fails in the barn's lookup.
    /// </summary>
    public void UnloadReserve(BarnReservesModel barn)
    {
        if (!IsReadyToUnload || _data?.ReserveKindToHarvest is not { } kind) return;
        var stored = barn.GetAmount(kind);
        var overflow = Math.Max(0, stored + ReserveAmount - barn.GetCapacity(kind));
        barn.SetAmount(kind, stored + ReserveAmount - overflow);
        ReserveAmount = overflow;
    }
}
