/*
 * Steps a follower along a straight ten-unit path in a headless world and checks when its events
 * fire and where it stops. Each test takes a vehicle from the shared helper, subscribes before
 * calling Play, then compares events and position after a counted number of frames.
 */
using System.Numerics;
using Brindlewick.Engine.Splines;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Splines;

public sealed class SplineFollowerTests
{
    private readonly TestWorld _world = new(frameDelta: 0.25f);

    private SplineFollower SpawnVehicle(SplineWrapMode wrap = SplineWrapMode.Clamp)
    {
        var path = _world.Spawn<SplinePath>("Road");
        path.SetPoints([Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(10f, 0f, 0f)], kind: SplineKind.Linear);
        var follower = _world.Spawn<SplineFollower>("Vehicle");
        follower.Path = path;
        follower.Speed = 2f;
        follower.WrapMode = wrap;
        return follower;
    }

    [Fact]
    public void The_follower_reports_control_points_and_the_end_at_the_times_its_speed_gives()
    {
        var follower = SpawnVehicle();
        var log = new List<string>();
        follower.ControlPointReached += i => log.Add($"point {i} at {_world.Time.Time}");
        follower.EndReached += () => log.Add($"end at {_world.Time.Time}");
        follower.Play();

        // At 0.5 units a frame, point 1 at distance 4 falls in frame 8 and the end at 10 in frame
        // 20; the ten spare frames would expose a repeated event.
        _world.Step(30);

        Assert.Equal(["point 1 at 2", "point 2 at 5", "end at 5"], log);
        Assert.False(follower.IsPlaying);
        Assert.Equal(new Vector3(10f, 0f, 0f), follower.Transform.Position);
    }

    [Fact]
    public void Pausing_at_a_control_point_stops_exactly_on_it_and_play_goes_on_from_there()
    {
        var follower = SpawnVehicle();
        follower.Speed = 3f;
        follower.ControlPointReached += i =>
        {
            // At 0.75 units a frame the sixth would land on 4.5, so pausing here must cut that
            // move short at 4.
            if (i == 1) follower.Pause();
        };
        follower.Play();

        _world.Step(8);
        Assert.Equal(new Vector3(4f, 0f, 0f), follower.Transform.Position);

        follower.Play();
        _world.Step();
        Assert.Equal(4.75f, follower.Position, 4);
    }

    [Fact]
    public void A_looping_follower_reports_the_end_and_starts_over()
    {
        var follower = SpawnVehicle(SplineWrapMode.Loop);
        var ends = 0;
        follower.EndReached += () => ends++;
        follower.Play();

        // 44 frames cover 22 units: two laps and 2 more.
        _world.Step(44);

        Assert.Equal(2, ends);
        Assert.True(follower.IsPlaying);
        Assert.Equal(2f, follower.Position, 4);
    }
}
