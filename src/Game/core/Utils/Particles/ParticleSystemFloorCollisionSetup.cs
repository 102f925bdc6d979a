using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;

namespace Brindlewick.Saltmere.Utils;

/// <summary>Makes a particle system's particles bounce on the gameplay scene's floor.</summary>
public sealed class ParticleSystemFloorCollisionSetup : Component
{
    /// <summary>The particle system that collides with the floor.</summary>
    [SerializeField] private ParticleSystem? _ps;

    private Transform? _floorTransform;

    public ParticleSystem? ParticleSystem
    {
        get => _ps;
        set => _ps = value;
    }

    public void Construct(Transform floorTransform) => _floorTransform = floorTransform;

    protected override void Awake()
    {
        if (_ps is null || _floorTransform is null) return;
        _ps.SetCollisionPlane(0, _floorTransform);
    }
}
