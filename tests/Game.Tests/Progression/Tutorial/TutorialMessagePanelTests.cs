/*
 * Checks how long tutorial panels and pointers live in a running gameplay scene. Both come from
 * services of the gameplay scope; a panel goes through HideAndDestroyAsync and a pointer through
 * disposing its handle. Removal needs game time, so the tests step the run before checking that
 * the object is gone.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Tutorial;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

public sealed class TutorialMessagePanelTests
{
    [Fact]
    public void A_panel_made_without_a_template_shows_its_text_under_the_tutorial_root_and_hides_through_its_animation()
    {
        using var run = new TutorialGameRun();
        var panel = run.Resolve<TutorialMessagePanel.Factory>().Create(null, "Line one\nLine two");

        Assert.Equal("TutorialPanels", panel.Transform.Parent!.GameObject.Name);
        Assert.Equal("Line one\nLine two", panel.Text);
        run.StepSeconds(1f);
        Assert.True(panel.GameObject.ActiveInHierarchy);

        // The task is still open right after the call because the hide plays out over stepped
        // frames; within a second it has finished and the panel is destroyed.
        var hide = panel.HideAndDestroyAsync(CancellationToken.None);
        Assert.False(hide.IsCompleted);
        run.StepSeconds(1f);

        Assert.True(hide.IsCompletedSuccessfully);
        Assert.False(panel.IsAlive());
    }

    [Fact]
    public void Hiding_with_a_fired_cancellation_fails_at_once_and_a_cancellation_during_the_hide_ends_the_wait()
    {
        using var run = new TutorialGameRun();
        var panel = run.Resolve<TutorialMessagePanel.Factory>().Create(null, "Hi");

        // A token cancelled beforehand gives a cancelled task without any frame being stepped, and
        // the same panel can still be asked to hide afterwards.
        var refused = panel.HideAndDestroyAsync(new CancellationToken(canceled: true));
        Assert.True(refused.IsCanceled);

        using var cts = new CancellationTokenSource();
        var hide = panel.HideAndDestroyAsync(cts.Token);
        // Cancelling ends only the caller's wait: the task is cancelled at once, yet the panel is
        // still gone a second later.
        cts.Cancel();
        Assert.True(hide.IsCanceled);
        run.StepSeconds(1f);
        Assert.False(panel.IsAlive());
    }

    [Fact]
    public void A_pointer_stands_over_its_point_until_its_handle_is_disposed()
    {
        using var run = new TutorialGameRun();
        var position = new System.Numerics.Vector3(18f, 0f, 18f);

        var handle = run.Resolve<TutorialPointersService>().ShowPointer(position);
        run.StepFrames(1);
        Assert.Equal(position, Assert.Single(run.Pointers).Transform.Position);

        handle.Dispose();
        run.StepFrames(1);
        Assert.Empty(run.Pointers);
    }
}
