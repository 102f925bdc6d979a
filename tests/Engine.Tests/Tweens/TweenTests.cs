/*
 * Checks the basic life of a tween: arrival, delay, time scale, default ease, loops, completion on
 * demand and rotation modes. Each test starts tweens on the manager of the shared world, steps a
 * counted number of frames and compares the value with one worked out by hand. Most of them set a
 * linear ease, so that the expected value is simply the share of the duration that has passed.
 */
using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class TweenTests
{
    // 1/8 s frames keep every sum exact.
    private readonly TestWorld _world = new(frameDelta: 0.125f);

    private TweenManager Tweens => _world.Context.Tweens;

    [Fact]
    public void Move_arrives_at_the_end_on_the_frame_its_duration_has_passed_and_completes_once()
    {
        var mover = _world.Spawn("Mover").Transform;
        var completions = 0;
        var tween = Tweens.Move(mover, new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // Seven frames are 0.875 s, and at 8 units a second that gives x = 7, one frame short of
        // the end.
        _world.Step(7);
        Assert.Equal(7f, mover.Position.X, 4);
        Assert.True(tween.IsActive);

        // The end comes in the first of these three frames; the other two would show a second
        // completion or an overshoot.
        _world.Step(3);
        Assert.Equal(new Vector3(8f, 0f, 0f), mover.Position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.False(Tweens.IsTweening(mover));
    }

    [Fact]
    public void Delay_holds_the_start_value_and_the_start_is_read_when_the_tween_begins()
    {
        var mover = _world.Spawn("Mover").Transform;
        Tweens.LocalMove(mover, new Vector3(0f, 4f, 0f), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        _world.Step(2);
        // Moved halfway through the delay, so that the start at creation (0) and the start when
        // the tween begins (2) differ.
        mover.LocalPosition = new Vector3(0f, 2f, 0f);

        _world.Step(2);
        Assert.Equal(new Vector3(0f, 2f, 0f), mover.LocalPosition);

        // Halfway from 2 to 4 is 3. A start read at creation would give 2 instead.
        _world.Step(2);
        Assert.Equal(3f, mover.LocalPosition.Y, 4);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_while_unscaled_ones_run()
    {
        var scaled = _world.Spawn("Scaled").Transform;
        var unscaled = _world.Spawn("Unscaled").Transform;
        Tweens.Scale(scaled, 2f, 1f);
        Tweens.Scale(unscaled, 2f, 1f).SetUpdate(ignoreTimeScale: true);
        _world.Time.TimeScale = 0f;

        // Eight frames are the full 1 s, so the unscaled tween finishes while the scaled one has
        // not moved at all.
        _world.Step(8);

        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(new Vector3(2f), unscaled.LocalScale);
    }

    [Fact]
    public void Unset_ease_follows_the_default_ease()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f);

        _world.Step(4);

        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f), value, 5);
        // Halfway through, OutQuad gives 1 - 0.5 * 0.5 = 0.75, a number that doesn't depend on the
        // Easing code.
        Assert.Equal(0.75f, value, 5);
    }

    /// <summary>
    /// Restart ends each loop at 10. Yoyo turns back on each second loop, so two loops end at 0 and
    /// three at 10. Incremental adds 10 per loop, giving 30 after three.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Loops_end_where_their_loop_type_leads(LoopType loopType, int loops, float expected)
    {
        var value = 0f;
        var steps = 0;
        Tweens.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, loopType).OnStepComplete(() => steps++);

        // A loop of 0.5 s takes 4 frames; the extra frame shows that nothing happens after the
        // last loop.
        _world.Step(4 * loops + 1);

        Assert.Equal(expected, value, 4);
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void Endless_loops_run_until_killed_by_their_id()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetId("pulse");

        // 40 frames are 5 s, or 20 loops of 0.25 s. Kill then returns the number of tweens it
        // ended.
        _world.Step(40);
        Assert.True(Tweens.IsTweening("pulse"));

        Assert.Equal(1, Tweens.Kill("pulse"));
        Assert.False(Tweens.IsTweening("pulse"));
    }

    [Fact]
    public void Complete_by_target_jumps_to_the_end_and_reports_completion()
    {
        var mover = _world.Spawn("Mover").Transform;
        var completed = false;
        Tweens.Move(mover, new Vector3(5f, 5f, 5f), 10f).OnComplete(() => completed = true);
        _world.Step();

        Tweens.Complete(mover);

        Assert.True(completed);
        Assert.Equal(new Vector3(5f, 5f, 5f), mover.Position);
        Assert.False(Tweens.IsTweening(mover));
    }

    [Theory]
    [InlineData(RotateMode.Fast, 90f)]
    [InlineData(RotateMode.LocalAxisAdd, 360f)]
    [InlineData(RotateMode.FastBeyond360, 360f)]
    public void Rotations_of_a_whole_turn_pass_through_the_half_turn(RotateMode mode, float degrees)
    {
        var spinner = _world.Spawn("Spinner").Transform;
        Tweens.LocalRotate(spinner, new Vector3(0f, degrees, 0f), 1f, mode).SetEase(Ease.Linear);

        _world.Step(4);
        // Half of 360 degrees must read 180. Turning by the shortest way would not move at all,
        // since a whole turn ends where it starts.
        Assert.Equal(degrees / 2f, spinner.LocalEulerAngles.Y, 2);

        _world.Step(4);
        // Compared as rotations, because Euler angles can't tell a finished whole turn from none.
        Assert.True(Mathematics.QuaternionEx.Angle(spinner.LocalRotation, Mathematics.QuaternionEx.Euler(0f, degrees, 0f)) < 0.01f);
    }
}
