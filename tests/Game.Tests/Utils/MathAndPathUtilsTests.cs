/*
 * Checks separate helpers: quaternion smooth-damp, noise sway, filling a line renderer from a
 * sequence, and the building of resource paths. Only the line test needs a host; the others call
 * the helpers directly. Smooth-damp and the sway carry state between calls, the first in a
 * derivative passed by reference, the second inside the object.
 */
using System.Numerics;
using Brindlewick.Utils.Extensions;
using Brindlewick.Utils.Noise;
using Brindlewick.Utils.Resourcing;

namespace Brindlewick.Saltmere.Tests.Utils;

/// <summary>The rotation smooth-damp, the noise sway and the resource path rule.</summary>
public sealed class MathAndPathUtilsTests
{
    [Fact]
    public void Smooth_damp_toward_the_negated_rotation_stays_put_along_the_shorter_arc()
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // A quaternion and its negation describe the same rotation, so there is nothing to turn.
        // Damping the components without matching signs would pass through zero and flip the
        // result.
        var negated = new Quaternion(-rotation.X, -rotation.Y, -rotation.Z, -rotation.W);
        var derivative = Vector4.Zero;

        var result = QuaternionUtil.SmoothDamp(rotation, negated, ref derivative, 0.2f, 1f / 60f);

        // The absolute dot product shows that the rotation is unchanged; the next check shows that
        // its sign is too.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(result, rotation)), 4);
        Assert.True(Quaternion.Dot(result, rotation) > 0f, "The result flipped to the other hemisphere.");
    }

    [Fact]
    public void Smooth_damp_approaches_the_target_and_a_zero_frame_returns_the_input()
    {
        var from = Quaternion.Identity;
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var derivative = Vector4.Zero;

        Assert.Equal(from, QuaternionUtil.SmoothDamp(from, to, ref derivative, 0.2f, 0f));
        var current = from;
        // Two seconds is ten times the smooth time, enough to arrive. The derivative is carried
        // from call to call as the current speed.
        for (var i = 0; i < 120; i++) current = QuaternionUtil.SmoothDamp(current, to, ref derivative, 0.2f, 1f / 60f);
        Assert.Equal(1f, Quaternion.Dot(current, to), 3);
    }

    [Fact]
    public void The_sway_stays_within_its_power()
    {
        // The fixed seed makes each run walk the same path, so the spread checked below is
        // repeatable.
        var sway = new PerlinNoiseValueSway(new PerlinNoiseValueSway.Settings(valuePower: 2f, walkSpeed: 3.7f), seed: 0.31f);
        var values = new List<float>();
        for (var i = 0; i < 2000; i++)
        {
            sway.Update(0.05f);
            values.Add(sway.Evaluate());
        }

        Assert.All(values, v => Assert.InRange(v, -2f, 2f));
        // Without this a sway stuck at zero would pass the range check.
        Assert.True(values.Max() - values.Min() > 1f, "The sway hardly moves.");
    }

    [Fact]
    public void Three_points_on_a_line_of_five_leave_exactly_those_three()
    {
        var host = new Brindlewick.Engine.Loop.HeadlessHost(1f / 60f);
        var line = host.Context.Scenes.CreateScene("Line").CreateGameObject("Line").AddComponent<Brindlewick.Engine.Rendering.LineRenderer>();
        // More positions than points, so stale ones would remain at the end if the count were not
        // lowered.
        line.PositionCount = 5;
        Vector3[] points = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

        line.SetPointsFromEnumerable(points);

        Assert.Equal(3, line.PositionCount);
        Assert.Equal(points, Enumerable.Range(0, 3).Select(line.GetPosition));
        // Growing from three to four must raise the count again before the last point can be read.
        line.SetPointsFromEnumerable([.. points, Vector3.One]);
        Assert.Equal(Vector3.One, line.GetPosition(3));
    }

    /// <summary>
    /// The folders appear twice: as directories, and in the file name with their slashes turned
    /// into underscores.
    /// </summary>
    [Theory]
    [InlineData("Reserves", "Coins", "Data/Reserves/Data_Reserves_Coins")]
    [InlineData("Reserves/Soft", "Coins", "Data/Reserves/Soft/Data_Reserves_Soft_Coins")]
    public void Data_asset_paths_repeat_their_folders_in_the_file_name(string folder, string file, string expected) =>
        Assert.Equal(expected, PathUtil.GetRecursiveDataAssetPath(folder, file));

    [Theory]
    [InlineData("/Buildings/Shop")]
    [InlineData("Buildings//Shop/")]
    public void A_leading_or_doubled_slash_gives_the_clean_path(string folder) =>
        Assert.Equal(PathUtil.GetRecursiveTemplatePath("Buildings/Shop", "Bakery"), PathUtil.GetRecursiveTemplatePath(folder, "Bakery"));
}
