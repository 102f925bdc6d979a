/*
 * Holds a capsule's local measurements and passes them to CapsuleShape.Build when a world shape is
 * asked for; each setter goes through SetShape, which marks a registered entry dirty so that its
 * next Sync rebuilds the shape.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>A capsule of total <see cref="Height"/> (caps included) and <see cref="Radius"/> along a local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;
    /// <summary>
    /// Measured cap to cap, so the defaults leave a straight part of 2 - 2 * 0.5 = 1.
    /// </summary>
    [SerializeField] private float _height = 2f;
    [SerializeField] private CapsuleAxis _direction = CapsuleAxis.Y;

    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    public float Height { get => _height; set => SetShape(ref _height, value); }

    public CapsuleAxis Direction { get => _direction; set => SetShape(ref _direction, value); }

    internal override WorldShape BuildShape() => CapsuleShape.Build(Transform, _center, _radius, _height, _direction);
}
