using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The pooled effects a customer vehicle plays when it starts and when it leaves.</summary>
public sealed class CustomerGeneratorTransportVisualEffects : Behaviour
{
    /// <summary>Played where the vehicle starts.</summary>
    [SerializeField] private VfxPoolableObject? _spawn;
    /// <summary>Played where the vehicle leaves.</summary>
    [SerializeField] private VfxPoolableObject? _despawn;

    public VfxPoolableObject? Spawn { get => _spawn; set => _spawn = value; }
    public VfxPoolableObject? Despawn { get => _despawn; set => _despawn = value; }
}
