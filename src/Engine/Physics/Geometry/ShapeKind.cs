namespace Brindlewick.Engine.Physics.Geometry;

/// <summary>The two shapes every collider reduces to.</summary>
internal enum ShapeKind
{
    Box,
    Capsule,
}
