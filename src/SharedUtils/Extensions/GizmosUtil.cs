using System.Numerics;
using Brindlewick.Engine.Debugging;

namespace Brindlewick.Utils.Extensions;

/// <summary>Debug shapes drawn from boxes.</summary>
public static class GizmosUtil
{
    private const float HeadDegrees = 135f;

    /// <summary>An arrow one unit long along the current matrix's forward (+z): a shaft and two barbs at the tip.</summary>
    public static void DrawForwardArrow(Gizmos gizmos)
    {
        var matrix = gizmos.Matrix;
        var forward = Vector3.UnitZ;
        foreach (var degrees in new[] { HeadDegrees, -HeadDegrees })
        {
            gizmos.Matrix = Matrix4x4.CreateRotationY(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(forward) * matrix;
            gizmos.DrawCube(forward * 0.3f, new Vector3(0.2f, 0.2f, 0.6f));
        }
        gizmos.Matrix = matrix;
        gizmos.DrawCube(forward * 0.5f, new Vector3(0.2f, 0.2f, 1f));
    }
}
