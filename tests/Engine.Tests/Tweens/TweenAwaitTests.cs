/*
 * Checks what awaiting a tween gives the waiting code: normal return when the tween completes, and
 * an OperationCanceledException when it is killed, loses its linked object or has its token
 * cancelled. Both tests start the wait first and then step a world with 0.125 s frames by hand, so
 * each ending falls on a known frame.
 */
using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Engine.Tests.Tweens;

public sealed class TweenAwaitTests
{
    private readonly TestWorld _world = new(frameDelta: 0.125f);

    public enum Ending
    {
        Completes,
        Killed,
        LinkDestroyed,
        TokenCancelled,
    }

    [Theory]
    [InlineData(Ending.Completes, "done at 0.5")]
    [InlineData(Ending.Killed, "cancelled")]
    [InlineData(Ending.LinkDestroyed, "cancelled")]
    [InlineData(Ending.TokenCancelled, "cancelled")]
    public void A_flow_awaiting_a_sequence_goes_on_when_it_ends(Ending ending, string expected)
    {
        var figure = _world.Spawn("Figure");
        using var cancel = new CancellationTokenSource();
        var tweens = _world.Context.Tweens;
        var sequence = tweens.Sequence()
            .Append(tweens.Move(figure.Transform, Vector3.UnitX, 0.25f))
            .Append(tweens.LocalRotate(figure.Transform, new Vector3(0f, 90f, 0f), 0.25f))
            .SetLink(figure);
        var outcome = "";
        // The async method runs up to its await before control returns here, so the wait is in
        // place before the first frame.
        Flow().Forget();
        _world.Step();

        switch (ending)
        {
            case Ending.Killed: sequence.Kill(); break;
            case Ending.LinkDestroyed: figure.Destroy(); break;
            case Ending.TokenCancelled: cancel.Cancel(); break;
        }

        // Eight frames pass the whole 0.5 s sequence. The expected "done at 0.5" also fixes when
        // the flow resumes: in the fourth frame, not a later one.
        _world.Step(8);
        Assert.Equal(expected, outcome);

        async Task Flow()
        {
            try
            {
                await sequence.AwaitCompletionAsync(cancel.Token);
                outcome = $"done at {_world.Time.Time}";
            }
            catch (OperationCanceledException)
            {
                outcome = "cancelled";
            }
        }
    }

    [Fact]
    public void Awaiting_a_nested_tween_finishes_when_the_sequence_reaches_its_end()
    {
        var tweens = _world.Context.Tweens;
        var first = tweens.To(() => 0f, _ => { }, 1f, 0.25f);
        tweens.Sequence().Append(first).AppendInterval(1f);

        var wait = first.AwaitCompletionAsync();
        // Two frames make 0.25 s, the length of first, while the sequence still has its 1 s
        // interval ahead.
        _world.Step(2);

        Assert.True(wait.IsCompletedSuccessfully);
    }
}
