using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>
/// Picks a plant of the drone's kind near home, anew every update, drawn uniformly among those within the drone's
/// radius; waits at home while there is none, and takes at least a second before it succeeds.
/// </summary>
public sealed class DroneChoosePlantTask : DroneHarvestableStorageTaskBase
{
    private const float MinimumSeconds = 1f;

    // One list for every drone of a thread's engine, filled and read within one update.
    [ThreadStatic] private static List<IHarvestable>? _harvestablesBuffer;

    private float _startTime;

    private static List<IHarvestable> HarvestablesBuffer => _harvestablesBuffer ??= [];

    protected override void OnAfterStart()
    {
        Animations.SetDrop();
        _startTime = Now;
    }

    public override BehaviourStatus OnUpdate()
    {
        var choice = Choose();
        HarvestableStorage.Harvestable = choice;
        if (choice is null) return BehaviourStatus.Running;
        return Now - _startTime >= MinimumSeconds ? BehaviourStatus.Success : BehaviourStatus.Running;
    }

    private IHarvestable? Choose()
    {
        var home = Drone.SpawnPosition;
        var candidates = HarvestablesBuffer;
        Drone.HarvestablesService.GetInRadius(new Vector3(home.X, 0f, home.Z), Drone.PreferredReserveKindDistance, candidates);
        var kind = Drone.Data?.ReserveKindToHarvest;
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (!IdMatch.ById(candidates[i].ReserveKind, kind)) candidates.RemoveAt(i);
        }
        var choice = candidates.Count == 0 ? null : candidates[GameRandom.Of(Tree.Context).Next(candidates.Count)];
        candidates.Clear();
        return choice;
    }
}
