using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>
/// A delivery drone as the floors below the agents meet it: what a drone trigger follows and a building's drone
/// receiver unloads. Implemented by the drone's root component.
/// </summary>
public interface IDrone
{
    GameObject GameObject { get; }

    /// <summary>The drone's settings, given at creation; its harvest kind is the one kind it carries.</summary>
    DroneData? Data { get; }

    /// <summary>The carried load.</summary>
    int ReserveAmount { get; }

    /// <summary>Where a building's unload particles start.</summary>
    Transform ReserveParticlesParent { get; }

    /// <summary>The drone waits at home for the building there to take its load.</summary>
    bool IsReadyToUnloadReserves { get; }

    /// <summary>Puts the whole load into a shop's source stock; false, changing nothing, unless the drone waits at home with a load.</summary>
    bool TryUnloadReserve(BuildingKind shop, ShopSourceReservesModel sourceReserves);

    /// <summary>Puts as much of the load into the barn's stock of its kind as the barn's capacity allows and keeps the rest.</summary>
    void UnloadReserve(BarnReservesModel barn);
}
