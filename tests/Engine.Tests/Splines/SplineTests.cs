/*
 * Checks that splines convert between distance, parameter and control points, and that a path
 * component answers in world space. A straight spline with unequal segments serves the exact
 * cases, a zigzag with known chords the smooth one.
 */
using System.Numerics;
using Brindlewick.Engine.Splines;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Splines;

public sealed class SplineTests
{
    private static readonly Spline Line = new([Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(10f, 0f, 0f)], kind: SplineKind.Linear);

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(4f, 4f)]
    [InlineData(10f, 10f)]
    [InlineData(25f, 10f)]
    public void Distances_are_clamped_to_the_path(float distance, float expectedX)
    {
        Assert.Equal(expectedX, Line.GetPositionAtDistance(distance).X, 3);
        Assert.InRange(Line.DistanceToParameter(distance), 0f, 1f);
    }

    [Fact]
    public void Length_parameters_and_point_distances_agree()
    {
        Assert.Equal(10f, Line.Length, 4);
        Assert.Equal(4f, Line.GetPointDistance(1), 4);
        // Parameters count segments evenly: point 1 ends the first of two segments, so it sits at
        // 0.5 although it lies at 4 of 10 units.
        Assert.Equal(0.5f, Line.DistanceToParameter(4f), 4);
        Assert.Equal(7f, Line.ParameterToDistance(Line.DistanceToParameter(7f)), 3);
        Assert.Equal(Vector3.UnitX, Line.EvaluateTangent(0.3f));
    }

    [Fact]
    public void A_smooth_spline_passes_through_its_points_and_its_length_exceeds_the_chords()
    {
        var points = new[] { Vector3.Zero, new Vector3(3f, 0f, 3f), new Vector3(6f, 0f, 0f), new Vector3(9f, 0f, 3f) };
        var spline = new Spline(points);

        for (var i = 0; i < points.Length; i++)
            Assert.True(Vector3.Distance(points[i], spline.GetPositionAtDistance(spline.GetPointDistance(i))) < 1e-3f);
        // Each of the three chords spans 3 by 3 units and is sqrt(18) long, so a curve through the
        // same points must exceed about 12.73.
        Assert.True(spline.Length > 3f * MathF.Sqrt(18f));
        Assert.Equal(spline.Length, spline.ToDistance(1f, PathUnits.Normalized));
        Assert.Equal(spline.GetPointDistance(2), spline.ToDistance(2f, PathUnits.PathPoints), 3);
    }

    [Fact]
    public void A_path_answers_in_world_space_and_faces_along_itself()
    {
        var world = new TestWorld();
        var path = world.Spawn<SplinePath>("Queue");
        path.SetPoints([Vector3.Zero, new Vector3(0f, 0f, 10f)], kind: SplineKind.Linear);
        path.Transform.Position = new Vector3(5f, 0f, 0f);
        path.Transform.Rotation = Mathematics.QuaternionEx.Euler(0f, 90f, 0f);

        // The points are local, so the yaw of 90 degrees turns local +Z into world +X, and the
        // offset gives 5 + 4 = 9.
        Assert.True(Vector3.Distance(new Vector3(9f, 0f, 0f), path.GetPointAtDistance(4f)) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, path.GetRotationAtDistance(4f))) < 1e-4f);
        path.Enabled = false;
        // A disabled path still answers; 99 is clamped to the length of 10, giving 5 + 10 = 15.
        Assert.True(Vector3.Distance(new Vector3(15f, 0f, 0f), path.GetPointAtDistance(99f)) < 1e-4f);
    }
}
