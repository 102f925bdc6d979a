using System.Numerics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>Where a world point shows, in 0..1 of this camera's rectangle, with z its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, clip.W);
    }

    /// <summary>Where a world point shows, in screen pixels from the bottom-left, with z its distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport (x, y), z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var tanHalf = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        var view = new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect * viewport.Z, (viewport.Y * 2f - 1f) * tanHalf * viewport.Z, viewport.Z);
        Matrix4x4.Invert(WorldToCameraMatrix, out var cameraToWorld);
        return Vector3.Transform(view, cameraToWorld);
    }

    /// <summary>The world point under screen pixel (x, y), z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through the given viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var far = ViewportToWorldPoint(new Vector3(viewport, FarClipPlane));
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewportPoint(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(PixelX + viewport.X * PixelWidth, PixelY + viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new((screen.X - PixelX) / PixelWidth, (screen.Y - PixelY) / PixelHeight, screen.Z);

    /// <summary>True when the point is in front of the camera, between its clip planes, inside its rectangle.</summary>
    public bool IsInView(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return v.Z >= NearClipPlane && v.Z <= FarClipPlane && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    /// <summary>True when any part of the box may be inside the camera's view (a conservative frustum test).</summary>
    public bool IsInView(Bounds bounds)
    {
        Span<System.Numerics.Plane> planes = stackalloc System.Numerics.Plane[FrustumPlanes.Count];
        FrustumPlanes.Calculate(ViewProjectionMatrix, planes);
        return FrustumPlanes.TestBounds(planes, bounds);
    }
}
