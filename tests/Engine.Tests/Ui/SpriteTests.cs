/*
 * Samples pixels of sprites built in code.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

public sealed class SpriteTests
{
    [Fact]
    public void Generated_sprites_keep_their_pixels_and_a_circle_is_solid_inside_and_clear_outside()
    {
        // At (3, 1) the function gives 3 / 3 = 1 for red and 1 for green, and at (0, 0) black, so
        // swapped axes or a flipped row would show.
        var gradient = Sprite.Generate("Gradient", 4, 2, (x, y) => new Color(x / 3f, y, 0f));
        var circle = Sprite.Circle("Dot", 16, Color.Red);

        Assert.Equal(new Color(1f, 1f, 0f), gradient.GetPixel(3, 1));
        Assert.Equal(new Color(0f, 0f, 0f), gradient.GetPixel(0, 0));
        Assert.Equal(1f, circle.GetPixel(8, 8).A);
        Assert.Equal(1f, circle.GetPixel(8, 8).R);
        Assert.Equal(0f, circle.GetPixel(0, 0).A);
        Assert.Equal("Dot", circle.Image.Id);
    }
}
