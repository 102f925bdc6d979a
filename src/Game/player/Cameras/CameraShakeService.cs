using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>The camera's short shakes: one for a chop, one for an explosion.</summary>
public sealed class CameraShakeService : Component
{
    /// <summary>The chop's impulse (shape, strength and duration).</summary>
    [SerializeField] private ImpulseSource? _chopImpulseSource;
    /// <summary>The explosion's impulse.</summary>
    [SerializeField] private ImpulseSource? _explosionImpulseSource;

    public ImpulseSource? ChopImpulseSource => _chopImpulseSource;

    public void Configure(ImpulseSource chopImpulseSource, ImpulseSource explosionImpulseSource)
    {
        _chopImpulseSource = chopImpulseSource;
        _explosionImpulseSource = explosionImpulseSource;
    }

    public void ShakeOnChop() => _chopImpulseSource?.GenerateImpulse();

    public void ShakeOnExplosion() => _explosionImpulseSource?.GenerateImpulse();
}
