using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>A box of <see cref="Size"/> about <see cref="Center"/> in the object's local space; it turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private Vector3 _size = Vector3.One;

    public Vector3 Center { get => _center; set => SetShape(ref _center, value); }

    public Vector3 Size { get => _size; set => SetShape(ref _size, value); }

    internal override WorldShape BuildShape()
    {
        var scale = Transform.LossyScale;
        return WorldShape.Box(Transform.TransformPoint(_center), Transform.Rotation, _size * scale * 0.5f);
    }
}
