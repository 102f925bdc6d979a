/*
 * Fixes the geometric conventions that Transform and QuaternionEx follow: +Z is forward, +Y is up,
 * angles are in degrees, and positive yaw turns forward towards +X. The first tests work on bare
 * quaternions by rotating axis vectors and comparing the results. The later ones build small
 * detached hierarchies and check world values, reparenting, sibling order and LookAt. Vectors are
 * compared through AssertNear, since the results carry rounding error.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tests.Objects;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]     // forward is north
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw 90 faces east: joystick up with the camera yawed 90 walks +x
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // positive pitch tips forward down
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    public void Euler_angles_turn_forward_as_the_world_axes_say(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, QuaternionEx.Euler(x, y, z));
        AssertNear(new Vector3(fx, fy, fz), forward);
    }

    [Fact]
    public void Euler_applies_roll_then_pitch_then_yaw()
    {
        // In a System.Numerics quaternion product the right-hand factor acts first, so this reads
        // from the right: roll 50, pitch 30, yaw 40.
        var composed = QuaternionEx.Euler(0f, 40f, 0f) * QuaternionEx.Euler(30f, 0f, 0f) * QuaternionEx.Euler(0f, 0f, 50f);
        Assert.True(QuaternionEx.Angle(composed, QuaternionEx.Euler(30f, 40f, 50f)) < 0.01f);
        // A roll of 90 on its own carries +X to +Y, which settles the sign of positive roll.
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, QuaternionEx.Euler(0f, 0f, 90f)));
    }

    [Fact]
    public void Left_of_a_segment_is_minus_dz_dx_which_is_a_quarter_turn_counter_clockwise_seen_from_above()
    {
        var direction = Vector3.Normalize(new Vector3(3f, 0f, 4f));
        // For the direction (0.6, 0, 0.8) this gives (-0.8, 0, 0.6), the same vector as a yaw of
        // -90.
        var left = new Vector3(-direction.Z, 0f, direction.X);
        AssertNear(left, Vector3.Transform(direction, QuaternionEx.Euler(0f, -90f, 0f)));
    }

    /// <summary>
    /// Angles read back wrapped into one turn: -30 becomes 330 and 450 becomes 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(10f, -45f, 0f, 10f, 315f, 0f)]
    [InlineData(20f, 200f, 30f, 20f, 200f, 30f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var go = new GameObject();
        go.Transform.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(ex, ey, ez), go.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void Straight_down_rotation_round_trips_through_euler()
    {
        // At a pitch of 90, yaw and roll turn about the same line, so many angle pairs describe
        // one rotation and 30 and 20 need not come back. The test compares where two axes end up
        // instead, which is enough to fix the rotation.
        var rotation = QuaternionEx.Euler(90f, 30f, 20f);
        var back = QuaternionEx.Euler(QuaternionEx.ToEuler(rotation));
        AssertNear(Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitZ, back), 1e-3f);
        AssertNear(Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitX, back), 1e-3f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, -1f, 2f)]
    [InlineData(0f, 1f, 0f)]
    public void Look_rotation_faces_plus_z_along_forward_and_keeps_up_upward(float x, float y, float z)
    {
        var forward = Vector3.Normalize(new Vector3(x, y, z));
        var rotation = QuaternionEx.LookRotation(forward, Vector3.UnitY);
        AssertNear(forward, Vector3.Transform(Vector3.UnitZ, rotation));
        // Skipped for the straight-up case (0, 1, 0). There forward is parallel to the up hint,
        // and the rotated up axis has to be horizontal.
        if (MathF.Abs(forward.Y) < 0.99f) Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > 0f);
    }

    [Fact]
    public void Child_world_values_follow_the_parent_and_points_round_trip()
    {
        var parent = new GameObject("Parent").Transform;
        var child = new GameObject("Child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0f, 0f, 2f);

        parent.Position = new Vector3(1f, 0f, 0f);
        parent.Rotation = QuaternionEx.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);

        // The parent's scale, rotation and position apply in that order: (0, 0, 2) is doubled to
        // (0, 0, 4), yaw 90 turns it to (4, 0, 0), and the parent's position moves it to (5, 0,
        // 0).
        AssertNear(new Vector3(5f, 0f, 0f), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        var point = new Vector3(0.5f, -1f, 3f);
        AssertNear(point, parent.InverseTransformPoint(parent.TransformPoint(point)));
        // Directions ignore scale and position: the result has length 1 although the parent is
        // scaled by 2.
        AssertNear(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        AssertNear(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));
    }

    /// <summary>
    /// The child starts at x 3 and the parent stands at x 10. Keeping the world pose leaves the
    /// child at 3; keeping the local value of 3 puts it at 13.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 0f, 0f)]
    [InlineData(false, 13f, 0f, 0f)]
    public void Set_parent_keeps_world_pose_or_local_values(bool worldPositionStays, float x, float y, float z)
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = new GameObject("Child").Transform;
        child.Position = new Vector3(3f, 0f, 0f);

        child.SetParent(parent, worldPositionStays);
        AssertNear(new Vector3(x, y, z), child.Position);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new GameObject("Parent").Transform;
        var a = Child(parent, "A");
        var b = Child(parent, "B");
        var c = Child(parent, "C");

        // A, B, C becomes C, A, B, and moving A last gives C, B, A, which leaves B at index 1.
        c.SetSiblingIndex(0);
        a.SetAsLastSibling();
        Assert.Equal(["C", "B", "A"], parent.Children.Select(t => t.GameObject.Name));
        Assert.Equal(1, b.GetSiblingIndex());
        Assert.Same(a, parent.Find("A"));
        // A parent cannot go under its own child, which would close the hierarchy into a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var eye = new GameObject().Transform;
        eye.Position = new Vector3(0f, 5f, -5f);
        eye.LookAt(Vector3.Zero);
        AssertNear(Vector3.Normalize(new Vector3(0f, -1f, 1f)), eye.Forward);
        // Looking down at 45 degrees reads as a positive pitch, in line with the rule that
        // positive pitch tips forward down.
        AssertNear(new Vector3(45f, 0f, 0f), eye.EulerAngles, 0.01f);
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent);
        return child;
    }

    /// <summary>
    /// Measures the length of the difference, not each component. Callers comparing angles in
    /// degrees pass a looser 0.01.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
