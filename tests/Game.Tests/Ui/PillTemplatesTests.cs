/*
 * Starts the map game, gathers the sliced-circle images in its scenes, and checks that four named
 * counters and labels are among them. It then samples pixels of each image's sprite to tell a
 * round white cut-out from a plain square.
 */
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Tests.Map;
using Brindlewick.Utils.Ui;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The game's pills are sliced-circle images cut from a round texture, in the HUD and over the map.</summary>
public sealed class PillTemplatesTests
{
    [Fact]
    public void The_hud_counters_and_the_price_and_stage_labels_are_pills_cut_from_a_white_disc()
    {
        using var map = new MapGameRun();
        var pills = map.Run.Context.Scenes.FindObjectsOfType<SlicedCircleImage>();
        // An image on an object called Canvas is listed by its parent's name, so a label that
        // draws on its own canvas is matched by the label's name.
        var names = pills.Select(p => p.GameObject.Name == "Canvas" ? p.Transform.Parent!.GameObject.Name : p.GameObject.Name).ToHashSet();

        Assert.Contains("CoinsCounter", names);
        Assert.Contains("CustomersCounter", names);
        Assert.Contains("PriceLabel", names);
        Assert.Contains("StageLabel", names);
        Assert.All(pills, pill =>
        {
            var sprite = Assert.IsType<Sprite>(pill.Sprite);
            // The corner must be clear and the centre opaque; red at 1 in the centre rules out a
            // dark disc.
            Assert.Equal(0f, sprite.GetPixel(0, 0).A);
            Assert.Equal(1f, sprite.GetPixel(sprite.Width / 2, sprite.Height / 2).A);
            Assert.Equal(1f, sprite.GetPixel(sprite.Width / 2, sprite.Height / 2).R);
        });
    }
}
