using System.Numerics;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Interactables;

/// <summary>Every live harvestable of the gameplay scene, in registration order; drones ask it for those near them.</summary>
public sealed class HarvestablesService
{
    private readonly List<IHarvestable> _interactables = [];

    public IReadOnlyList<IHarvestable> Interactables => _interactables;

    public void Register(IHarvestable harvestable)
    {
        if (!_interactables.Contains(harvestable)) _interactables.Add(harvestable);
    }

    public void Unregister(IHarvestable harvestable) => _interactables.Remove(harvestable);

    /// <summary>Clears <paramref name="output"/>, then adds every harvestable at most <paramref name="radius"/> from the origin.</summary>
    public void GetInRadius(Vector3 origin, float radius, List<IHarvestable> output)
    {
        output.Clear();
        foreach (var harvestable in _interactables)
        {
            if (Vector3.Distance(harvestable.Transform.Position, origin) <= radius) output.Add(harvestable);
        }
    }

    /// <summary>The nearest harvestable, the earlier registered one on a tie; none when nothing is registered.</summary>
    public IHarvestable? GetClosestTo(Vector3 origin)
    {
        IHarvestable? closest = null;
        var best = float.PositiveInfinity;
        foreach (var harvestable in _interactables)
        {
            var distance = Vector3.Distance(harvestable.Transform.Position, origin);
            if (distance >= best) continue;
            best = distance;
            closest = harvestable;
        }

        return closest;
    }

    public IHarvestable? GetByReserveKind(ReserveKind kind) => _interactables.FirstOrDefault(h => IdMatch.ById(h.ReserveKind, kind));
}
