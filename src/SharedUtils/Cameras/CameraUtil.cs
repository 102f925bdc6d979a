using System.Numerics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Utils.Cameras;

/// <summary>Where things of the world fall on the UI.</summary>
public static class CameraUtil
{
    /// <summary>
    /// The world position, on the canvas plane, of the point where <paramref name="worldPosition"/> shows through
    /// <paramref name="worldCamera"/>: its screen point as a local point of the canvas rectangle, put back into
    /// world space by the canvas transform.
    /// </summary>
    public static Vector3 WorldToUISpace(Camera worldCamera, Canvas canvas, Vector3 worldPosition)
    {
        var screen = worldCamera.WorldToScreenPoint(worldPosition);
        canvas.RectTransform.TryScreenToLocal(new Vector2(screen.X, screen.Y), out var local);
        return canvas.Transform.TransformPoint(new Vector3(local, 0f));
    }
}
