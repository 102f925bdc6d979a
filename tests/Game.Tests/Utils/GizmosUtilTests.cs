/*
 * Checks the three boxes that GizmosUtil.DrawForwardArrow records, their order and the matrix it
 * leaves behind.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Utils.Extensions;

namespace Brindlewick.Saltmere.Tests.Utils;

public sealed class GizmosUtilTests
{
    [Fact]
    public void The_forward_arrow_is_a_unit_shaft_along_forward_with_two_barbs_turned_back_from_its_tip_under_the_current_matrix()
    {
        var host = new HeadlessHost(0.1f);
        var gizmos = host.Context.Gizmos;
        gizmos.Matrix = Matrix4x4.CreateTranslation(10f, 0f, 0f);

        GizmosUtil.DrawForwardArrow(gizmos);

        // Each barb's centre lies 0.3 from the tip at 45 degrees backwards, so it is about 0.212
        // aside and 0.212 back: (10.212, 0, 0.788) and (9.788, 0, 0.788).
        var barb = 0.3f * MathF.Sin(135f * MathF.PI / 180f);
        Assert.Equal(
            [Round(new Vector3(10f + barb, 0f, 1f - barb)), Round(new Vector3(10f - barb, 0f, 1f - barb)), new Vector3(10f, 0f, 0.5f)],
            gizmos.Boxes.Select(b => Round(b.Centre)));
        Assert.Equal(new Vector3(0.2f, 0.2f, 1f), gizmos.Boxes[2].Size);
        Assert.Equal(Matrix4x4.CreateTranslation(10f, 0f, 0f), gizmos.Matrix);

        // Recorded boxes last one frame, so they must be read before the host steps.
        host.Step(1);
        Assert.Empty(gizmos.Boxes);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
