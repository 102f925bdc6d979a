using System.Numerics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Particles;

public sealed partial class ParticleSystem
{
    [SerializeField] private List<Transform> _collisionPlanes = new();
    [SerializeField] private float _bounce = 0.5f;
    [SerializeField] private float _dampen;
    [SerializeField] private float _lifetimeLoss;
    [SerializeField] private List<IParticleTriggerVolume> _triggerVolumes = new();

    private int _enteredCount;

    /// <summary>Raised after a simulation step in which particles entered trigger volumes, with how many did.</summary>
    public event Action<ParticleSystem, int>? ParticlesEnteredTrigger;

    [field: SerializeField] public bool CollisionEnabled { get; set; }

    /// <summary>Planes the particles bounce on: each transform's position and up direction (a floor: its top side).</summary>
    public List<Transform> CollisionPlanes => _collisionPlanes;

    /// <summary>Share of the speed into the plane that is kept, reflected (0: stick, 1: full bounce).</summary>
    public float Bounce { get => _bounce; set => _bounce = MathF.Max(0f, value); }

    /// <summary>Share of the whole speed lost at each hit, 0..1.</summary>
    public float Dampen { get => _dampen; set => _dampen = Math.Clamp(value, 0f, 1f); }

    /// <summary>Share of the start lifetime lost at each hit, 0..1.</summary>
    public float LifetimeLoss { get => _lifetimeLoss; set => _lifetimeLoss = Math.Clamp(value, 0f, 1f); }

    /// <summary>Sets collision plane <paramref name="index"/> (growing the list) and switches collision on.</summary>
    public void SetCollisionPlane(int index, Transform plane)
    {
        ArgumentNullException.ThrowIfNull(plane);
        while (_collisionPlanes.Count <= index) _collisionPlanes.Add(plane);
        _collisionPlanes[index] = plane;
        CollisionEnabled = true;
    }

    [field: SerializeField] public bool TriggerEnabled { get; set; }

    /// <summary>Up to 32 volumes whose entering particles are reported.</summary>
    public List<IParticleTriggerVolume> TriggerVolumes => _triggerVolumes;
    [field: SerializeField] public ParticleTriggerAction TriggerEnterAction { get; set; } = ParticleTriggerAction.Callback;

    /// <summary>Adds a physics collider as a trigger volume and switches the trigger module on.</summary>
    public void AddTriggerCollider(Physics.Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        _triggerVolumes.Add(new ColliderTriggerVolume(collider));
        TriggerEnabled = true;
    }

    private void Collide(ref Particle particle)
    {
        var local = SimulationSpace != ParticleSimulationSpace.World;
        var position = local ? Transform.TransformPoint(particle.Position) : particle.Position;
        var velocity = local ? Transform.TransformDirection(particle.Velocity) : particle.Velocity;
        var hit = false;
        for (var i = 0; i < _collisionPlanes.Count; i++)
        {
            var plane = _collisionPlanes[i];
            if (!plane.IsAlive()) continue;
            var normal = plane.Up;
            var depth = Vector3.Dot(position - plane.Position, normal);
            if (depth >= 0f) continue;
            position -= normal * depth;
            var into = Vector3.Dot(velocity, normal);
            if (into < 0f) velocity -= (1f + _bounce) * into * normal;
            velocity *= 1f - _dampen;
            particle.RemainingLifetime -= particle.StartLifetime * _lifetimeLoss;
            hit = true;
        }

        if (!hit) return;
        particle.Position = local ? Transform.InverseTransformPoint(position) : position;
        particle.Velocity = local ? Transform.InverseTransformDirection(velocity) : velocity;
    }

    /// <summary>True when the particle entered a volume in this step.</summary>
    private bool TestTriggers(ref Particle particle)
    {
        var world = SimulationSpace == ParticleSimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);
        var entered = false;
        var count = Math.Min(32, _triggerVolumes.Count);
        for (var i = 0; i < count; i++)
        {
            var bit = 1u << i;
            var inside = _triggerVolumes[i].Contains(world);
            var wasInside = (particle.InsideMask & bit) != 0;
            if (inside && !wasInside) entered = true;
            particle.InsideMask = inside ? particle.InsideMask | bit : particle.InsideMask & ~bit;
        }

        if (entered) _enteredCount++;
        return entered;
    }
}
