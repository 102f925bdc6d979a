/*
 * Checks the queue that lets tutorial messages show one after another. A caller awaits its turn
 * and disposes it to pass it on, and cancelling a waiting request drops it from the line.
 */
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

public sealed class TutorialMessageTurnsTests
{
    [Fact]
    public async Task Turns_pass_in_the_order_asked_and_one_given_up_is_passed_over()
    {
        var turns = new TutorialMessageTurns();
        var first = turns.WaitTurnAsync(CancellationToken.None);
        using var givesUp = new CancellationTokenSource();
        var second = turns.WaitTurnAsync(givesUp.Token);
        var third = turns.WaitTurnAsync(CancellationToken.None);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.False(second.IsCompleted || third.IsCompleted);

        // Cancelling the second request must not wake the third, since the first turn is still
        // held.
        givesUp.Cancel();
        Assert.True(second.IsCanceled);
        Assert.False(third.IsCompleted);

        var firstTurn = await first;
        firstTurn.Dispose();
        // A second dispose of a spent turn must not hand out the turn the third now holds.
        firstTurn.Dispose();
        Assert.True(third.IsCompletedSuccessfully);
        // The third holds the turn now, so a further request has to wait; the double dispose left
        // no spare turn behind.
        Assert.False(turns.WaitTurnAsync(CancellationToken.None).IsCompleted);
        (await third).Dispose();
    }
}
