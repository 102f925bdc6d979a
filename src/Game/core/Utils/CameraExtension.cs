using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Utils;

/// <summary>Camera questions the game asks.</summary>
public static class CameraExtension
{
    /// <summary>True when the point shows inside the camera's viewport (edges included) and lies in front of it.</summary>
    public static bool IsWorldPointVisible(this Camera camera, Vector3 worldPoint)
    {
        var viewport = camera.WorldToViewportPoint(worldPoint);
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f && viewport.Z > 0f;
    }
}
