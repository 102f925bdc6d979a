using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>
/// A walking capsule moved by code rather than by forces. <see cref="Move"/> slides it along every solid
/// (non-trigger) collider its layer meets and climbs ledges up to <see cref="StepOffset"/>;
/// <see cref="SimpleMove"/> adds gravity. It is itself a solid collider, so it enters triggers.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private const float ContactOffset = 0.001f;
    [SerializeField] private Vector3 _center = Vector3.Zero;
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;
    private float _fallSpeed;

    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    public float Height { get => _height; set => SetShape(ref _height, value); }

    /// <summary>The tallest ledge the controller walks up onto instead of being stopped by it.</summary>
    [field: SerializeField] public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest ground, in degrees, that counts as standing on something.</summary>
    [field: SerializeField] public float SlopeLimit { get; set; } = 45f;

    /// <summary>True when the last move ended touching ground below.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The movement of the last move divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Horizontal speed in units per second (y ignored) with gravity; moves by this frame's time. True when grounded after.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Context.Time.DeltaTime;
        if (IsGrounded) _fallSpeed = 0f;
        _fallSpeed += Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, _fallSpeed * dt, speed.Z * dt));
        return IsGrounded;
    }

    /// <summary>Moves by <paramref name="motion"/> (world units), stopping and sliding against solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var position = start;
        var flags = CollisionFlags.None;
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(0.01f, _radius * 0.5f)), 1, 64);
        var delta = motion / steps;
        var baseShape = BuildShape();
        GatherObstacles(baseShape.Bounds.Encapsulate(At(baseShape, motion).Bounds).Expand(2f * (StepOffset + _radius)));
        for (var i = 0; i < steps; i++)
        {
            position += delta;
            position = Resolve(baseShape, start, position, delta, ref flags);
        }
        if (flags == CollisionFlags.None) position = start + motion;
        Transform.Position = position;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        var dt = Context.Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        return flags;
    }

    internal override WorldShape BuildShape() => CapsuleShape.Build(Transform, _center, _radius, _height, CapsuleAxis.Y);
}
