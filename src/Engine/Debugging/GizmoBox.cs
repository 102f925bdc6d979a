using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Debugging;

/// <summary>A box the debug drawing was asked for: its size, placed by <see cref="Transform"/> (centre included), and its colour.</summary>
public readonly record struct GizmoBox(Matrix4x4 Transform, Vector3 Size, Color Color)
{
    /// <summary>Where the box's centre lands in the world.</summary>
    public Vector3 Centre => Vector3.Transform(Vector3.Zero, Transform);
}
