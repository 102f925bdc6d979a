/*
 * Checks the tween effects whose path is more than a straight run between two values: jumps,
 * punches and shakes, along with fades and fills of a graphic. Each test starts an effect on a
 * fresh object, steps the shared world and samples the value per frame or through OnUpdate.
 * Besides the shape of the motion, the tests require the punches and shakes to give back the start
 * value, so that repeated effects don't make an object drift.
 */
using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class TweenEffectTests
{
    /// <summary>
    /// 1/32 is a power of two, so frame times add up without rounding and 32 frames are exactly one
    /// second.
    /// </summary>
    private readonly TestWorld _world = new(frameDelta: 1f / 32f);

    private TweenManager Tweens => _world.Context.Tweens;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Jump_lands_after_the_given_hops_at_the_end_point(int hops)
    {
        var jumper = _world.Spawn("Jumper").Transform;
        Tweens.Jump(jumper, new Vector3(4f, 0f, 2f), power: 1.5f, jumps: hops, duration: 1f).SetEase(Ease.Linear);
        var heights = new List<float>();

        for (var i = 0; i < 32; i++)
        {
            _world.Step();
            heights.Add(jumper.Position.Y);
        }

        // A peak is higher than the sample before it and no lower than the one after, so a flat
        // top of two equal samples counts once. The range leaves out the first and last samples,
        // which lack a neighbour.
        var peaks = Enumerable.Range(1, heights.Count - 2).Count(i => heights[i] > heights[i - 1] && heights[i] >= heights[i + 1]);
        Assert.Equal(hops, peaks);
        Assert.InRange(heights.Max(), 1.45f, 1.5f);
        Assert.Equal(new Vector3(4f, 0f, 2f), jumper.Position);
    }

    [Fact]
    public void Punch_swings_away_and_ends_at_the_start_value()
    {
        var target = _world.Spawn("Counter").Transform;
        target.LocalScale = new Vector3(2f);
        var largest = 0f;
        Tweens.PunchScale(target, new Vector3(0.3f, 0.3f, 0f), 0.5f, vibrato: 4, elasticity: 1f)
            .OnUpdate(() => largest = MathF.Max(largest, target.LocalScale.X - 2f));

        // The punch lasts 16 frames; the 17th shows that the value stays at rest after the end.
        _world.Step(17);

        Assert.True(largest > 0.25f);
        Assert.Equal(new Vector3(2f), target.LocalScale);
    }

    [Fact]
    public void Punch_of_rotation_ends_at_the_start_rotation()
    {
        var target = _world.Spawn("Bell").Transform;
        var start = Mathematics.QuaternionEx.Euler(0f, 30f, 0f);
        target.LocalRotation = start;
        Tweens.PunchRotation(target, new Vector3(0f, 0f, 20f), 0.5f);

        _world.Step(17);

        // The angle is compared with a small tolerance because combining quaternions rounds.
        Assert.True(Mathematics.QuaternionEx.Angle(start, target.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void Shake_fades_out_and_settles_at_the_start()
    {
        var shaken = _world.Spawn("Shaken").Transform;
        shaken.LocalPosition = new Vector3(1f, 2f, 3f);
        var offsets = new List<float>();
        Tweens.ShakePosition(shaken, 1f, strength: 1f, vibrato: 10, randomness: 90f, fadeOut: true)
            .OnUpdate(() => offsets.Add(Vector3.Distance(shaken.LocalPosition, new Vector3(1f, 2f, 3f))));

        _world.Step(33);

        // Compares the first quarter second with what follows frame 24, so the fade is judged by
        // the largest swings and not by single random samples.
        Assert.True(offsets.Take(8).Max() > offsets.Skip(24).Max());
        // Strength 1 on all three axes gives an offset of at most the square root of 3 in length;
        // the rest allows for rounding.
        Assert.True(offsets.Max() <= MathF.Sqrt(3f) + 1e-3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), shaken.LocalPosition);
    }

    [Theory]
    [InlineData(8, 1f)]
    [InlineData(4, 2f)]
    public void Without_randomness_a_shake_swings_straight_back_and_forth_vibrato_times_a_second(int vibrato, float seconds)
    {
        var shaken = _world.Spawn("Shaken").Transform;
        var swings = (int)(vibrato * seconds);
        // Both cases give 8 swings: 32 frames / 8 is 4 frames each, and 64 / 8 is 8. Each step
        // below therefore ends on the extreme of one swing.
        var framesPerSwing = (int)(32f * seconds / swings);
        Tweens.ShakePosition(shaken, seconds, strength: 1f, vibrato: vibrato, randomness: 0f, fadeOut: true);
        var extremes = new List<Vector3>();

        for (var i = 0; i < swings; i++)
        {
            _world.Step(framesPerSwing);
            extremes.Add(shaken.LocalPosition);
        }

        // A dot product under -0.99 means almost opposite directions. The loop stops before the
        // last sample, which is zero and has no direction to normalize.
        for (var i = 1; i < swings - 1; i++)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(extremes[i - 1]), Vector3.Normalize(extremes[i])) < -0.99f);
            Assert.True(extremes[i].Length() < extremes[i - 1].Length());
        }

        Assert.Equal(Vector3.Zero, extremes[^1]);
    }

    [Fact]
    public void Shake_of_rotation_returns_to_the_start_rotation()
    {
        var shaken = _world.Spawn("Leaf").Transform;
        Tweens.ShakeRotation(shaken, 0.3f, new Vector3(15f, 0f, 15f), vibrato: 10, randomness: 90f);

        _world.Step(12);

        Assert.True(Mathematics.QuaternionEx.Angle(Quaternion.Identity, shaken.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void Fade_and_fill_drive_their_targets()
    {
        var graphic = new FakeGraphic { Alpha = 1f, FillAmount = 0f };
        Tweens.Fade(graphic, 0f, 0.5f).SetEase(Ease.Linear);
        Tweens.Fill(graphic, 1f, 0.5f).SetEase(Ease.Linear);

        // Eight frames are 0.25 s, half the duration, so both linear tweens stand at 0.5 from
        // opposite sides.
        _world.Step(8);
        Assert.Equal(0.5f, graphic.Alpha, 4);
        Assert.Equal(0.5f, graphic.FillAmount, 4);

        _world.Step(8);
        Assert.Equal(0f, graphic.Alpha);
        Assert.Equal(1f, graphic.FillAmount);
    }

    /// <summary>
    /// Plain storage for the two values, which lets Fade and Fill be tested without a UI.
    /// </summary>
    private sealed class FakeGraphic : IHasAlpha, IHasFillAmount
    {
        public float Alpha { get; set; }
        public float FillAmount { get; set; }
    }
}
