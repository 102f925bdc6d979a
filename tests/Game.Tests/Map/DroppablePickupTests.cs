/*
 * Steps a single pickup by hand in an otherwise empty headless scene, at a fixed 60 frames a
 * second, so its motion and timing can be checked frame by frame. Each test spawns its own pickup
 * and then follows its bounces, its growth and lifetime, or its early end through use.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Droppables;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>A dropped pickup with the default values: it rises, bounces at half speed, rests, grows in, and pops after its life.</summary>
public sealed class DroppablePickupTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost _host = new(Frame);
    private readonly Scene _scene;

    public DroppablePickupTests() => _scene = _host.Context.Scenes.CreateScene("Droppables");

    [Fact]
    public void It_loses_0_9_of_speed_a_frame_in_the_air_keeps_half_at_each_contact_and_rests_once_a_contact_is_at_0_25_or_less()
    {
        var droppable = Spawn();
        var spawned = 0;
        droppable.Spawned += () => spawned++;
        var trace = new List<(float Y, float Speed)>();
        // The cap of 600 frames, ten seconds, keeps a pickup that never rests from hanging the
        // test.
        for (var frame = 0; frame < 600 && !droppable.IsResting; frame++)
        {
            _host.Step(1);
            trace.Add((droppable.Transform.Position.Y, droppable.Speed.Y));
        }

        Assert.Equal(10f - 0.9f, trace[0].Speed, 3);
        var bounces = 0;
        // The last entry is left out: there the pickup has come to rest with speed 0, which
        // neither rule gives.
        for (var i = 1; i < trace.Count - 1; i++)
        {
            // A contact frame turns the previous speed round and halves it, without the loss of
            // 0.9: falling at 8 comes back as 4.
            var expected = trace[i].Y <= 0f ? -trace[i - 1].Speed * 0.5f : trace[i - 1].Speed - 0.9f;
            if (trace[i].Y <= 0f) bounces++;
            Assert.Equal(expected, trace[i].Speed, 3);
        }
        Assert.True(bounces >= 2, $"{bounces} bounces");
        Assert.True(MathF.Abs(trace[^2].Speed) <= 0.25f);
        Assert.Equal((0f, 0f, 1), (droppable.Transform.Position.Y, droppable.Speed.Y, spawned));

        // Another half second shows that rest is final and Spawned is not raised again.
        _host.Step(30);
        Assert.Equal((0f, 0f, 1), (droppable.Transform.Position.Y, droppable.Speed.Y, spawned));
    }

    [Fact]
    public void It_grows_in_over_a_third_of_a_second_and_pops_after_ten_seconds_of_game_time()
    {
        var droppable = Spawn();
        // Ten frames are 1/6 of a second, half of the growth time; the next eleven bring it to
        // 0.35 s, just past the third.
        _host.Step(10);
        Assert.Equal(0.5f, droppable.Transform.LocalScale.X, 2);
        _host.Step(11);
        Assert.Equal(1f, droppable.Transform.LocalScale.X);

        // Two seconds of frames at time scale 0 must not count towards the life: 0.35 + 9.5 gives
        // 9.85 s of game time, still under ten.
        _host.Context.Time.TimeScale = 0f;
        _host.Step(120);
        _host.Context.Time.TimeScale = 1f;
        _host.StepSeconds(9.5f);
        Assert.True(droppable.IsAlive());

        _host.StepSeconds(0.5f + 0.25f + 2 * Frame);
        Assert.False(droppable.IsAlive());
    }

    [Fact]
    public void A_use_pops_it_at_once()
    {
        var droppable = Spawn();
        var used = 0;
        droppable.Used += () => used++;
        _host.StepSeconds(1f);

        droppable.SetAsUsed();
        _host.StepSeconds(0.1f);
        // The pop first swells past full size, so a scale above 1 shows it has begun; the pickup
        // is gone about 0.25 s after use.
        Assert.True(droppable.Transform.LocalScale.X > 1f);
        _host.StepSeconds(0.15f + 2 * Frame);

        Assert.Equal((1, false), (used, droppable.IsAlive()));
    }

    private Droppable Spawn()
    {
        var droppable = _scene.CreateGameObject("Droppable").AddComponent<Droppable>();
        droppable.Transform.Position = new Vector3(3f, 0f, 4f);
        return droppable;
    }

    public void Dispose() => _host.Shutdown();
}
