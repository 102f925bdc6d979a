using System.Numerics;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The attractions on the map, in registration order, for customers looking for one nearby.</summary>
public sealed class CustomerInteractableService
{
    private readonly List<CustomerInteractable> _interactables = [];

    public IReadOnlyList<CustomerInteractable> Interactables => _interactables;

    public void Register(CustomerInteractable interactable)
    {
        if (!_interactables.Contains(interactable)) _interactables.Add(interactable);
    }

    public void Unregister(CustomerInteractable interactable) => _interactables.Remove(interactable);

    /// <summary>The attractions within <paramref name="radius"/> of <paramref name="origin"/> that have a free place, in order.</summary>
    public List<CustomerInteractable> GetFreeInteractablesInRadius(Vector3 origin, float radius)
    {
        var found = new List<CustomerInteractable>();
        FindFreeInteractablesInRadius(origin, radius, found);
        return found;
    }

    /// <summary>Fills <paramref name="found"/> (cleared first) with what <see cref="GetFreeInteractablesInRadius"/> returns, in order.</summary>
    public void FindFreeInteractablesInRadius(Vector3 origin, float radius, List<CustomerInteractable> found)
    {
        found.Clear();
        foreach (var interactable in _interactables)
            if (Vector3.Distance(interactable.Transform.Position, origin) <= radius && interactable.HasFreePlace()) found.Add(interactable);
    }
}
