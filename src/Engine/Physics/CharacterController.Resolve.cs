using System.Numerics;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

public sealed partial class CharacterController
{
    private readonly List<ColliderEntry> _nearby = new();
    private readonly List<ColliderEntry> _obstacles = new();

    /// <summary>The solid colliders near the whole move, gathered once per move.</summary>
    private void GatherObstacles(Bounds sweep)
    {
        _nearby.Clear();
        _obstacles.Clear();
        Physics.QueryEntries(sweep, _nearby);
        foreach (var entry in _nearby)
            if (Blocks(entry)) _obstacles.Add(entry);
    }

    /// <summary>
    /// Pushes the capsule, placed at <paramref name="position"/>, out of every solid collider it sinks into.
    /// Pushing out along the contact normal keeps the part of the motion that runs along the surface, which
    /// is what makes the controller slide along walls. A side contact with a top low enough is stepped onto.
    /// </summary>
    private Vector3 Resolve(in WorldShape baseShape, Vector3 basePosition, Vector3 position, Vector3 motion, ref CollisionFlags flags)
    {
        var groundCos = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        var horizontal = new Vector2(motion.X, motion.Z).LengthSquared() > 1e-12f;
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var pushed = false;
            foreach (var other in _obstacles)
            {
                var shape = At(baseShape, position - basePosition);
                if (!shape.Bounds.Intersects(other.Bounds)) continue;
                if (!Penetration.Capsule(shape, other.Shape, out var normal, out var depth)) continue;
                pushed = true;
                if (normal.Y > groundCos)
                {
                    flags |= CollisionFlags.Below;
                }
                else if (normal.Y < -groundCos)
                {
                    flags |= CollisionFlags.Above;
                }
                else
                {
                    var bottom = shape.P0.Y - shape.Radius;
                    var rise = other.Bounds.Max.Y - bottom;
                    if (horizontal && rise > 0f && rise <= StepOffset)
                    {
                        position.Y += rise + ContactOffset;
                        flags |= CollisionFlags.Below;
                        continue;
                    }
                    flags |= CollisionFlags.Sides;
                }
                position += normal * (depth + ContactOffset);
            }
            if (!pushed) break;
        }
        return position;
    }

    private bool Blocks(ColliderEntry other) =>
        other != Entry && other.Registered && !other.Collider.IsTrigger
        && !IsOwnHierarchy(other.Collider)
        && Physics.Layers.Meet(GameObject.Layer, other.Collider.GameObject.Layer);

    private bool IsOwnHierarchy(Collider other)
    {
        for (var t = other.Transform; t is not null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    private static WorldShape At(in WorldShape shape, Vector3 offset) =>
        WorldShape.Capsule(shape.P0 + offset, shape.P1 + offset, shape.Radius);
}
