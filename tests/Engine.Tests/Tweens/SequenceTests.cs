/*
 * Checks how tween sequences place their parts in time, replay, stop with their target and claim
 * tweens. The tests build a sequence through the world's tween manager, step a counted number of
 * frames and compare the animated values. Frames of 1/8 s are exact in binary, so many values can
 * be compared without tolerance.
 */
using System.Numerics;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    private readonly TestWorld _world = new(frameDelta: 0.125f);

    private TweenManager Tweens => _world.Context.Tweens;

    [Fact]
    public void Appended_tweens_run_one_after_another_and_joined_ones_beside_them()
    {
        var part = _world.Spawn("Part").Transform;
        var log = new List<string>();
        // The first move and the scale share seconds 0 to 1, and the second move takes 1 to 2. It
        // starts from where the first ended, so after 12 frames (1.5 s) x stays at 4 and z is half
        // way, at 2.
        Tweens.Sequence()
            .Append(Tweens.Move(part, new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear))
            .Join(Tweens.Scale(part, 0f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.Move(part, new Vector3(4f, 0f, 4f), 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"done at {_world.Time.Time}"))
            .OnComplete(() => log.Add("complete"));

        _world.Step(4);
        Assert.Equal(new Vector3(2f, 0f, 0f), part.Position);
        Assert.Equal(new Vector3(0.5f), part.LocalScale);

        _world.Step(8);
        Assert.Equal(new Vector3(4f, 0f, 2f), part.Position);
        Assert.Equal(Vector3.Zero, part.LocalScale);

        _world.Step(4);
        Assert.Equal(new Vector3(4f, 0f, 4f), part.Position);
        // The callback is part of the sequence, so it runs before completion is reported, even
        // though both fall at the end.
        Assert.Equal(["done at 2", "complete"], log);
    }

    [Fact]
    public void Inserted_tweens_start_at_their_time_and_intervals_push_what_follows()
    {
        var flag = _world.Spawn("Flag").Transform;
        var calls = new List<float>();
        var sequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Tweens.LocalMoveY(flag, 1f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, Tweens.Scale(flag, 3f, 0.25f).SetEase(Ease.Linear))
            .InsertCallback(0.75f, () => calls.Add(_world.Time.Time));

        // The insert runs from 0.25 to 0.5, inside the interval, so it adds nothing to 0.5 + 0.5 =
        // 1.
        Assert.Equal(1f, sequence.Duration);
        _world.Step(2);
        Assert.Equal(Vector3.One, flag.LocalScale);
        Assert.Equal(0f, flag.LocalPosition.Y);

        _world.Step(2);
        Assert.Equal(new Vector3(3f), flag.LocalScale);
        Assert.Equal(0f, flag.LocalPosition.Y);

        _world.Step(2);
        Assert.Equal(0.5f, flag.LocalPosition.Y, 4);
        Assert.Equal([0.75f], calls);
    }

    [Fact]
    public void A_restarting_sequence_replays_from_its_first_values()
    {
        var value = 0f;
        var callbacks = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => value, v => value = v, 3f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => callbacks++)
            .SetLoops(2);

        _world.Step(10);
        // One pass takes 8 frames, so 10 frames are 0.25 s into the second, half way from 0 to 1.
        // Starting from the 3 that the first pass left would give 2 instead.
        Assert.Equal(0.5f, value, 4);

        _world.Step(6);
        Assert.Equal(3f, value, 4);
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void Killing_the_tweens_of_a_transform_stops_the_sequence_that_animates_it()
    {
        var root = _world.Spawn("Guide").Transform;
        root.LocalScale = Vector3.Zero;
        var completed = false;
        Tweens.Sequence()
            .Append(Tweens.Scale(root, 1.25f, 0.25f))
            .Append(Tweens.Scale(root, 1f, 0.25f))
            .OnComplete(() => completed = true);
        _world.Step();
        Assert.True(Tweens.IsTweening(root));

        // The sequence counts once although it holds two tweens on this transform.
        Assert.Equal(1, Tweens.Kill(root));
        var scaleWhenKilled = root.LocalScale;
        _world.Step(8);

        Assert.False(Tweens.IsTweening(root));
        Assert.False(completed);
        Assert.Equal(scaleWhenKilled, root.LocalScale);
    }

    [Fact]
    public void A_tween_can_join_only_one_sequence_once()
    {
        var tween = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Tweens.Sequence().Append(tween);

        // The refusal comes from the tween, which already belongs to a sequence, as the receiving
        // one is new and empty.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(tween));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(Tweens.To(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)));
    }
}
