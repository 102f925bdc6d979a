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

    private MeshRenderer[]? _renderers;
    private Material?[]? _ownMaterials;

    /// <summary>Puts the used material on every renderer of the customer, its own ones remembered the first time.</summary>
    public void ShowUsed()
    {
        if (_usedCustomerMaterial is null) return;
        if (_renderers is null)
        {
            _renderers = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            _ownMaterials = Array.ConvertAll(_renderers, renderer => renderer.Material);
        }
        foreach (var renderer in _renderers) renderer.Material = _usedCustomerMaterial;
    }

    /// <summary>Gives the renderers their own materials back, for a pooled customer's next life.</summary>
    public void RestoreLook()
    {
        if (_renderers is null || _ownMaterials is null) return;
        for (var i = 0; i < _renderers.Length; i++) _renderers[i].Material = _ownMaterials[i];
    }
}
