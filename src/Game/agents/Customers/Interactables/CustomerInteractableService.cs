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
    public List<CustomerInteractable> GetFreeInteractablesInRadius(Vector3 origin, float radius) =>
        _interactables.Where(i => Vector3.Distance(i.Transform.Position, origin) <= radius && i.HasFreePlace()).ToList();
}
