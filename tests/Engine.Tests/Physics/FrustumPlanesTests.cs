/*
 * Checks frustum culling of a 6 by 1 by 6 box placed in front of, behind, beside and across the
 * edges of a known camera.
 */
using System.Numerics;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Engine.Tests.Physics;

public sealed class FrustumPlanesTests
{
    /// <summary>
    /// At depth 10 the view reaches about 10.3 sideways, so the box at x = 9.5, spanning 6.5 to
    /// 12.5, is partly in. At z = 0.05 it straddles the near plane; at 120 it begins at 117, past
    /// the far plane at 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(9.5f, 0f, 10f, true)]
    [InlineData(0f, 0f, 0.05f, true)]
    [InlineData(0f, 0f, 120f, false)]
    public void A_box_is_in_view_when_it_touches_the_frustum(float x, float y, float z, bool visible)
    {
        Span<Plane> planes = stackalloc Plane[FrustumPlanes.Count];
        FrustumPlanes.Calculate(CameraAtOriginLookingNorth(), planes);

        Assert.Equal(visible, FrustumPlanes.TestBounds(planes, Bounds.FromSize(new Vector3(x, y, z), new Vector3(6f, 1f, 6f))));
    }

    private static Matrix4x4 CameraAtOriginLookingNorth()
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f);
        return view * projection;
    }
}
