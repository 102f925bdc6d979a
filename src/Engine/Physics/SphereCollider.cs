/*
 * Builds a world sphere from a local center and radius, both of which change through SetShape.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>A sphere about <see cref="Center"/>; its radius grows with the largest scale component.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;

    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    public float Radius { get => _radius; set => SetShape(ref _radius, value); }

    internal override WorldShape BuildShape()
    {
        var s = Transform.LossyScale;
        // A scale of (1, 3, 2) turns radius 0.5 into 1.5; WorldShape takes the absolute value, so
        // a negative radius keeps its size.
        return WorldShape.Sphere(Transform.TransformPoint(_center), _radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z));
    }
}
