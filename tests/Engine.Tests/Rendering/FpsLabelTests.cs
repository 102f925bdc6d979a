/*
 * Runs an FpsLabel in a test world with a fixed frame time and checks that its text follows the
 * rate, a delta of 1/60 s reading as 60.
 */
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Rendering;

public sealed class FpsLabelTests
{
    [Fact]
    public void The_label_shows_the_frame_rate_and_keeps_its_text_while_the_rate_holds()
    {
        var world = new TestWorld(frameDelta: 1f / 60f);
        var label = world.Spawn<FpsLabel>("FPS");
        var text = label.GetComponent<OverlayText>()!;

        world.StepSeconds(1f);
        Assert.Equal("FPS 60", text.Text);
        // Held by reference, so building an equal string again would fail Assert.Same.
        var shown = text.Text;
        world.StepSeconds(2f);
        Assert.Same(shown, text.Text);

        world.Host.FrameDelta = 1f / 30f;
        world.StepSeconds(1f);
        Assert.Equal("FPS 30", text.Text);
    }
}
