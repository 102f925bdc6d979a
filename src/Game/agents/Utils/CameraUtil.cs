using System.Numerics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Utils;

/// <summary>The visibility test of the customer effects.</summary>
public static class CameraUtil
{
    /// <summary>
    /// False without a main camera; otherwise true when the point shows inside its viewport (edges included) and
    /// lies in front of it. The engine keeps no global main camera, so callers pass the world camera they hold.
    /// </summary>
    public static bool IsPointVisible(Camera? mainCamera, Vector3 worldPoint) =>
        mainCamera is not null && mainCamera.IsWorldPointVisible(worldPoint);
}
