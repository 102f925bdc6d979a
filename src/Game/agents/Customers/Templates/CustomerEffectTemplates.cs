using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>The pooled puffs of customers and vehicles appearing and leaving.</summary>
public static class CustomerEffectTemplates
{
    private const float PuffSeconds = 1f;

    /// <summary>A white puff kept in the customer effects' pool under <paramref name="poolId"/>.</summary>
    public static VfxPoolableObject Puff(string name, int poolId, float size = 0.45f)
    {
        var root = new GameObject(name);
        var system = root.AddComponent<ParticleSystem>();
        DustPuff.Configure(system, count: 12, speed: 1.8f, size: size);
        system.StartColor = CustomerPalette.Puff;
        var vfx = root.AddComponent<VfxPoolableObject>();
        vfx.Particles = system;
        vfx.Duration = PuffSeconds;
        vfx.PoolId = poolId;
        return vfx;
    }
}
