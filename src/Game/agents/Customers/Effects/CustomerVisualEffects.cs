using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The pooled effects of a customer's arrival and departure, and the look of a customer done with shopping.</summary>
public sealed class CustomerVisualEffects : Behaviour
{
    /// <summary>Played where the customer appears.</summary>
    [SerializeField] private VfxPoolableObject? _spawn;
    /// <summary>Played where the customer leaves.</summary>
    [SerializeField] private VfxPoolableObject? _despawn;
    /// <summary>Put on every renderer of a customer done with shopping.</summary>
    [SerializeField] private Material? _usedCustomerMaterial;

    public VfxPoolableObject? Spawn { get => _spawn; set => _spawn = value; }
    public VfxPoolableObject? Despawn { get => _despawn; set => _despawn = value; }
    public Material? UsedCustomerMaterial { get => _usedCustomerMaterial; set => _usedCustomerMaterial = value; }
}
