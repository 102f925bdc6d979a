/*
 * Runs the real game up to its gameplay scene and checks that UI input is blocked while at least
 * one block handle is undisposed. Blocks come from the service in the gameplay scope, and the
 * effect is read by raycasting the UI. A frame is stepped between each change and the raycast that
 * checks it.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The gameplay scene's UI input block: the blocker takes every press exactly while a block is held.</summary>
public sealed class UiInputBlockServiceTests : IDisposable
{
    private readonly GameRun _run = new GameRun().Started();

    /// <summary>
    /// GameplayScope is null-forgiven in the tests, so gameplay must be reached before any of them
    /// runs.
    /// </summary>
    public UiInputBlockServiceTests() => Assert.True(_run.StepUntilGameplay());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Blocks_count_and_only_the_last_release_frees_the_ui()
    {
        var service = _run.Launch!.GameplayScope!.Resolve<IUiInputBlockService>();
        Assert.False(IsBlockerOnTop());

        var first = service.CreateBlock();
        var second = service.CreateBlock();
        _run.StepFrames(1);
        Assert.True(IsBlockerOnTop());

        first.Dispose();
        // A second Dispose of the same handle must not count, or it would release the block that
        // second still holds.
        first.Dispose();
        _run.StepFrames(1);
        Assert.True(IsBlockerOnTop());

        second.Dispose();
        _run.StepFrames(1);
        Assert.False(IsBlockerOnTop());

        // Were this repeat to take the count from 0 to -1, the third block would only bring it
        // back to 0 and the blocker would stay away.
        second.Dispose();
        var third = service.CreateBlock();
        _run.StepFrames(1);
        Assert.True(IsBlockerOnTop());
        third.Dispose();
    }

    [Fact]
    public void The_interface_and_the_class_are_one_service() =>
        Assert.Same(_run.Launch!.GameplayScope!.Resolve<UiInputBlockService>(), _run.Launch.GameplayScope.Resolve<IUiInputBlockService>());

    private bool IsBlockerOnTop() =>
        _run.Context.Ui.RaycastTop(new Vector2(640f, 360f)) is InputBlocker;
}
